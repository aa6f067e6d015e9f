/*
 * Draws the game screen into a recorder and checks that the level caption's plate fits between the
 * two buttons beside it, with smaller text for a long level number.
 */
using Roost.Game.Tests.Scenarios;

namespace Roost.Game.Tests.Screen;

/// <summary>The level caption between the top-row buttons.</summary>
public sealed class LevelCaptionTests
{
    private static string Level => LevelJson.Plain(4, [1, 2, 3], [3], [], [1, 2]);

    [Theory]
    [InlineData(7, false)]
    [InlineData(1990, true)]
    public void The_caption_stays_between_the_inner_buttons(int level, bool shrinks)
    {
        using var board = TestBoard.Start(Level, level: level);
        var recorder = new ShapeRecorder();

        board.Screen.Draw(recorder);

        var plate = recorder.Plates[0];
        var gap = board.Screen.skipBtn.transform.Position2.X - board.Screen.skipBtn.Size.X / 2
            - (board.Screen.removeADSBtn.transform.Position2.X + board.Screen.removeADSBtn.Size.X / 2);
        Assert.True(plate.Size.X < gap, $"caption {plate.Size.X} wide in a gap of {gap}");
        // At size 40 the recorder measures "Level 7" as 126 wide and "Level 1990" as 180; only the
        // longer one must shrink.
        var caption = recorder.Texts.Last(t => t.Text == "Level " + level);
        Assert.Equal(shrinks, caption.Size < 40f);
    }
}
