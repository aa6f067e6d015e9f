using System.Globalization;
using Roost.Game.Gameplay;
using Roost.Game.Tests.Scenarios;

namespace Roost.Game.Tests.Gameplay;

/// <summary>
/// Boards are written as stands split by "|", birds bottom first split by ",";
/// "2*" is a locked bird of kind 2 and "e" an egg ("e*" a locked one). Expected
/// stands are indices into the board, -1 for none.
/// </summary>
public sealed class HintControllerTests
{
    private const int Slots = 4;

    // Past the tutorial levels, so nothing but the board itself is in play.
    private const int PlainLevel = 5;

    private static TestBoard Build(string layout)
    {
        var stands = layout.Split('|').Select(s => s.Length == 0 ? [] : s.Split(',')).ToArray();
        var kinds = stands.Select(s => s.Select(b => b.StartsWith('e') ? 0 : int.Parse(b.TrimEnd('*'), CultureInfo.InvariantCulture)).ToArray()).ToArray();
        var board = TestBoard.Start(LevelJson.Plain(Slots, kinds), level: PlainLevel);
        for (int i = 0; i < stands.Length; i++)
        {
            var bottomFirst = board.Stands[i].birdsOn.Reverse().ToArray();
            for (int j = 0; j < stands[i].Length; j++)
            {
                if (stands[i][j].StartsWith('e'))
                {
                    bottomFirst[j].id = BirdBase.EggId;
                }

                if (stands[i][j].EndsWith('*'))
                {
                    bottomFirst[j].isLockMove = true;
                }
            }
        }

        return board;
    }

    private static HintController Hints(TestBoard board) => board.GamePlay.hintController!;

    private static int Index(TestBoard board, StandingBase? stand) => stand == null ? -1 : board.Stands.IndexOf(stand);

    private static StandingBase? Search(TestBoard board, string search, int source) => search switch
    {
        "PosHint" => Hints(board).GetPosHint(source),
        "PosHint2" => Hints(board).GetPosHint2(source),
        "CanSort" => Hints(board).GetStandCanSort(source),
        "CanSort2" => Hints(board).GetStandCanSort2(source, false),
        "CanSort2Empty" => Hints(board).GetStandCanSort2(source, true),
        _ => throw new ArgumentOutOfRangeException(nameof(search)),
    };

    private const string Mixed = "3,2,2|1,3,1,2|4,1||4,3";
    private const string AllFull = "1,2,3,4|4,3,2,4|1,1,2,3";

    [Theory]
    // Matching top, capacity ignored, empty stands never proposed.
    [InlineData(Mixed, "PosHint", 0, 1)]
    [InlineData(Mixed, "PosHint", 2, -1)]
    [InlineData(Mixed, "PosHint", 3, -1)]
    [InlineData(Mixed, "PosHint", 9, -1)]
    [InlineData("3,2*|1,2", "PosHint", 0, 1)]
    [InlineData(AllFull, "PosHint", 0, 1)]
    // Room needed: the full match is passed over for the empty stand after it.
    [InlineData(Mixed, "PosHint2", 0, 3)]
    [InlineData(Mixed, "PosHint2", 2, 3)]
    [InlineData(Mixed, "PosHint2", 3, -1)]
    [InlineData(Mixed, "PosHint2", 9, -1)]
    [InlineData("3,2*|1,2|", "PosHint2", 0, -1)]
    [InlineData(AllFull, "PosHint2", 0, -1)]
    // Empty or movable match, capacity ignored, stands with a locked top skipped.
    [InlineData(Mixed, "CanSort", 0, 1)]
    [InlineData(Mixed, "CanSort", 2, 3)]
    [InlineData(Mixed, "CanSort", 3, -1)]
    [InlineData("3,2|1,2*|4,2|", "CanSort", 0, 2)]
    [InlineData("3,2|1,4|", "CanSort", 0, 2)]
    [InlineData("3,2*|2|", "CanSort", 0, -1)]
    public void The_single_source_searches_pick_the_first_fitting_stand(string layout, string search, int source, int expected)
    {
        using var board = Build(layout);
        Assert.Equal(expected, Index(board, Search(board, search, source)));
    }

    [Theory]
    [InlineData(Mixed, 0)]
    [InlineData("1|2|3|2", 1)]
    [InlineData("1|2|3|", -1)]
    [InlineData(AllFull, 0)]
    public void GetPosCanHint_names_the_first_stand_with_a_target(string layout, int expected)
    {
        using var board = Build(layout);
        Assert.Equal(expected, Index(board, Hints(board).GetPosCanHint()));
    }

    [Theory]
    // Phase 2: a target for the source with room, an egg top counting as a match, empty stands not proposed.
    [InlineData("3,2|1,2|4", "CanSort2", 0, 1)]
    [InlineData("3,2|4|1,e", "CanSort2", 0, 2)]
    [InlineData("3,2||1,2", "CanSort2", 0, 2)]
    // Phase 1: a locked bird of the source's kind anywhere stops everything.
    [InlineData("3,2|1,2*,4|2", "CanSort2", 0, -1)]
    [InlineData("3,2|1,2*,4|2", "CanSort2Empty", 0, -1)]
    // ...but only for the source's own kind: another source goes on to phase 3.
    [InlineData("3,2|1,2*,4|2", "CanSort2", 1, 0)]
    // A locked source top skips phases 1 and 2: phase 3 proposes a source.
    [InlineData("3,2*|2|1,4|4", "CanSort2", 0, 2)]
    // Phase 3 finds a source when the chosen one has no target.
    [InlineData(Mixed, "CanSort2", 0, 1)]
    // Every stand full: phases 2 and 3 find nothing; phase 4 ignores capacity.
    [InlineData(AllFull, "CanSort2", 0, -1)]
    [InlineData(AllFull, "CanSort2Empty", 0, 1)]
    // Phase 4 proposes an empty stand when asked; otherwise phase 6 proposes a source for it.
    [InlineData("3,2|4|", "CanSort2Empty", 0, 2)]
    [InlineData("3,2|4|", "CanSort2", 1, 0)]
    // Phase 5: a locked egg on top is still a target.
    [InlineData("3,2|1,e*", "CanSort2", 0, 1)]
    public void GetStandCanSort2_runs_its_phases_in_order(string layout, string search, int source, int expected)
    {
        using var board = Build(layout);
        Assert.Equal(expected, Index(board, Search(board, search, source)));
    }

    [Fact]
    public void The_lock_guard_also_sees_birds_off_the_board()
    {
        using var board = Build("3,2|1,2");
        Assert.Equal(1, Index(board, Hints(board).GetStandCanSort2(0, false)));

        var loose = board.Level.birdTemplates[2].Instantiate(board.Host.World, board.Level.birdParent).GetComponent<BirdBase>()!;
        loose.isLockMove = true;

        Assert.Null(Hints(board).GetStandCanSort2(0, false));
    }

    [Fact]
    public void The_extra_stand_and_the_last_stand_are_never_proposed_for_each_other()
    {
        using var board = Build("3,2|4,1|1,3");
        board.Level.AddStandHandle();
        board.Host.Advance(1.0);
        var extra = board.Stands[3];
        Assert.Equal(2, extra.ID);
        Assert.Empty(extra.birdsOn);

        // The extra stand is empty with room, yet it shares the last stand's ID.
        Assert.Null(Hints(board).GetPosHint2(2));
        Assert.Null(Hints(board).GetStandCanSort(2));
        Assert.Same(extra, Hints(board).GetPosHint2(0));
        Assert.Same(extra, Hints(board).GetStandCanSort(1));
    }

    [Theory]
    [InlineData(1, new[] { 0, 1 })]
    [InlineData(2, new[] { 0, 1, 2, 0 })]
    public void Init_sets_the_hint_steps_of_the_first_levels(int level, int[] expected)
    {
        var hints = new HintController();
        hints.Init(level);
        Assert.Equal(expected, hints.hints);
    }

    [Fact]
    public void Init_of_a_later_level_keeps_the_steps()
    {
        var hints = new HintController();
        hints.Init(2);
        hints.Init(7);
        Assert.Equal([0, 1, 2, 0], hints.hints);
    }
}
