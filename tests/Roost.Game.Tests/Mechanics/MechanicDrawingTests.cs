using Roost.Engine.Drawing;
using Roost.Game.Art;
using Roost.Game.Core;
using Roost.Game.Hosting;
using Roost.Game.Mechanics;
using Roost.Game.Tests.Art;
using Roost.Game.Tests.Scenarios;

namespace Roost.Game.Tests.Mechanics;

/// <summary>
/// Each shipped level that brings a mechanic, played to its win on the headless host: every
/// frame, every part of the mechanic on the board is drawn with sprites and text only.
/// </summary>
public sealed class MechanicDrawingTests
{
    [Theory]
    [InlineData(30, "0>2 4>0 1>2 3>5 0>3 1>4 4>5 0>4 4>2 0>1 4>1")]
    [InlineData(50, "3>2 0>3 1>2 0>1 0>2 4>0 3>4 1>3 1>0 1>2")]
    [InlineData(70, "1>3 4>1 4>1 5>4 0>4 5>1 2>5 0>3 0>1 2>4 2>3 0>5")]
    [InlineData(100, "0>3 2>6 0>2 5>6 4>0 4>5 0>4 4>3 5>4 5>6 1>5 1>4")]
    [InlineData(120, "2>3 5>6 2>6 5>2 4>5 0>5 0>3 0>2 4>0 4>3 4>5 1>3 1>0 1>6")]
    public void Every_part_of_the_mechanic_is_drawn_as_sprites_from_its_start_to_the_win(int level, string moves)
    {
        var shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "LevelsTest", $"Level_{level}.json"));
        using var board = TestBoard.Start(shipped, level: level);
        var r = new SpriteRecorder();
        var world = board.Host.World;
        var kinds = new HashSet<Type>();

        void DrawFramesUntil(Func<bool> done, double seconds)
        {
            for (var frame = 0; frame < seconds * 60 && !done(); frame++)
            {
                board.Host.Step();
                foreach (var drawable in world.FindAll<Engine.Core.IDrawable>())
                {
                    if (IsMechanicPart(drawable))
                    {
                        kinds.Add(drawable.GetType());
                        drawable.Draw(r);
                    }
                }
            }
        }

        foreach (var move in moves.Split(' '))
        {
            DrawFramesUntil(() => SolutionPlayer.TakesTaps(board.Host), 30);
            var (from, to) = (int.Parse(move[..move.IndexOf('>')]), int.Parse(move[(move.IndexOf('>') + 1)..]));
            board.Tap(from);
            board.Tap(to);
        }

        DrawFramesUntil(() => board.Host.State == StateGame.Win, 10);

        Assert.Equal(StateGame.Win, board.Host.State);
        Assert.Equal(0, r.Shapes);
        Assert.True(r.Sprites.Count > 100, $"only {r.Sprites.Count} sprites from {string.Join(", ", kinds.Select(k => k.Name))}");
    }

    // The mechanics' own pieces. An egg's hidden bird, once the shell splits, and the tutorial's
    // bird pictures are the board's bird art, drawn by the birds' painter.
    private static bool IsMechanicPart(Engine.Core.IDrawable drawable) => drawable switch
    {
        EggPiece egg => egg.graphic.Bone(EggRig.Split).ScaleX < 0.5f,
        MechanicPiece or PrisonHalf or BirdCageHalf or PadlockPiece or KeyPiece => true,
        BombView or BombBadge or FuseSparkView or BombBlastView or TutorialHand => true,
        _ => false,
    };
}
