using Roost.Game.Core;
using Roost.Game.Tests.Scenarios;

namespace Roost.Game.Tests.Hosting;

/// <summary>A data folder that cannot be written is reported once at start and the game plays on.</summary>
public sealed class UnwritableDataFolderTests
{
    private static string Level => LevelJson.Plain(4, [1, 1, 3, 3], [3, 3], [1, 1]);

    [Fact]
    public void The_player_is_told_once_and_every_later_save_is_quiet()
    {
        // A plain file where the data folder should be: no one, not even root, can write inside it.
        using var board = TestBoard.Start(Level, level: 4, settle: false,
            prepare: content => File.WriteAllText(Path.Combine(Path.GetDirectoryName(content)!, "data"), "not a folder"));
        Assert.Contains("Progress won't be saved!", board.Host.Game.moneyEffectController.ActiveTexts);
        board.Settle();
        var profile = board.Host.Game.useProfile;
        for (int i = 0; i < 5; i++)
        {
            profile.OnMusic = !profile.OnMusic;
        }

        board.Move(0, 1);
        board.Move(0, 2);
        Assert.True(board.Host.AdvanceUntil(() => board.Host.State == StateGame.Win, 5));

        var line = Assert.Single(board.Log.Errors);
        Assert.Contains(board.DataDirectory, line);
        Assert.Contains("cannot be written", line);
        Assert.Contains("progress will not be kept", line);

        // Progress still counts for this run; it is only not kept.
        Assert.Equal(5, board.CurrentLevel);
    }

    [Fact]
    public void A_writable_folder_is_not_reported_and_leaves_only_the_settings_file()
    {
        using var board = TestBoard.Start(Level);
        Assert.Empty(board.Log.Errors);
        Assert.Equal(["settings.json"], Directory.GetFiles(board.DataDirectory).Select(Path.GetFileName));
    }
}
