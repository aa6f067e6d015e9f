using System.Diagnostics;
using System.Numerics;
using Roost.Fuzzing;
using Roost.Game.Gameplay;
using Roost.Game.Tests.Scenarios;
using Xunit.Abstractions;

namespace Roost.Game.Tests.Fuzz;

/// <summary>
/// Mutated level files through the level loader and through the headless game: nothing escapes,
/// and a level that is refused is refused in one clear line that names its file.
/// </summary>
public sealed class LevelFileFuzzTests(ITestOutputHelper output)
{
    private const string Source = "LevelsTest/Level_1.json";
    private const int LoaderCases = 3000;
    private const int GameCases = 300;

    [Fact]
    public void The_loader_reads_or_refuses_every_mutated_level_in_one_clear_line()
    {
        var clock = Stopwatch.StartNew();
        var tally = new FuzzTally();
        foreach (var n in FuzzSeeds.Cases(1, LoaderCases))
        {
            tally.Case(n, () => LevelLoader.Parse(FuzzLevels.Case(n), Source, [4, 5, 6, 7, 8], 10) is { Succeeded: false } refused ? refused.Error : null, Source + ": ");
        }

        output.WriteLine($"{LoaderCases} mutated levels, {tally.Refused} refused, in {clock.Elapsed.TotalSeconds:0.00} s");
        Assert.True(tally.Faults.Count == 0, tally.Summary);
        Assert.InRange(tally.Refused, 1, LoaderCases - 1);
    }

    [Fact]
    public void The_headless_game_plays_on_after_every_mutated_level()
    {
        var clock = Stopwatch.StartNew();
        var tally = new FuzzTally();
        int played = 0;
        foreach (var n in FuzzSeeds.Cases(1, GameCases))
        {
            tally.Case(n, () =>
            {
                // the solver's dead-end watch has its own tests; on a mutated level it only costs time
                using var board = TestBoard.Start(FuzzLevels.Case(n), settle: false, watchDeadEnds: false);
                var random = new Random(n);

                // a refused level never becomes playable; the birds of one that loads land within a few seconds
                played += board.Host.AdvanceUntil(() => board.Host.IsPlayable, 5) ? 1 : 0;
                for (int tap = 0; tap < 8; tap++)
                {
                    // taps on stands where there are any, and anywhere on the screen
                    var stands = board.Host.Level?.standsInLevel.Count ?? 0;
                    if (stands > 0 && tap % 2 == 0)
                    {
                        board.Host.Tap(random.Next(stands));
                    }
                    else
                    {
                        board.Host.TapAt(new Vector2(random.Next(540), random.Next(960)));
                    }

                    board.Host.Advance(0.4);
                }

                tally.Logged(n, board.Log.Errors);
                return null;
            }, string.Empty);
        }

        output.WriteLine($"{GameCases} mutated levels on the headless game, {played} playable, in {clock.Elapsed.TotalSeconds:0.00} s");
        Assert.True(tally.Faults.Count == 0, tally.Summary);
    }
}
