/*
 * Checks LevelLoader.Load against level files written by hand into a temporary folder: missing
 * files, broken JSON, broken board rules, and levels that must load. A test writes a numbered
 * file, loads that number from the chosen set, then compares the failure kind, the path and the
 * message. The rule tests assemble their JSON with the Stand, Extral and Level helpers at the end.
 * A failed load is expected as a result that carries an error, not as an exception.
 */
using Roost.Levels;
using Roost.Game.Gameplay;

namespace Roost.Game.Tests.Gameplay.LevelData;

public sealed class LevelLoaderTests : IDisposable
{
    /// <summary>
    /// Slots per stand template, indexed by stand type: type 0 holds 4 birds and type 4 holds 8,
    /// which gives the slot counts in the expected messages.
    /// </summary>
    private static readonly int[] Capacities = [4, 5, 6, 7, 8];
    private const int BirdTemplates = 10;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so cases never share a folder
    /// and may reuse level numbers.
    /// </summary>
    private readonly TempLevelFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_missing_level_names_what_was_looked_for()
    {
        var result = LevelLoader.Load(_folder.Store, 7, useTestSet: true, Capacities, BirdTemplates);

        Assert.False(result.Succeeded);
        Assert.Equal(LevelLoadFailure.MissingResource, result.Failure);
        Assert.Contains("LevelsTest/Level_7", result.Error);
        Assert.Contains(_folder.Root, result.Error);
    }

    [Fact]
    public void The_main_set_is_not_read_when_the_test_set_is_asked_for()
    {
        // TempLevelFolder creates just LevelsTest, so the main set's folder has to exist before
        // the file can be written.
        Directory.CreateDirectory(Path.Combine(_folder.Root, "Levels"));
        File.WriteAllText(Path.Combine(_folder.Root, "Levels", "Level_1.json"), """{"standConfig":[],"extralsConfig":[]}""");

        Assert.Equal(LevelLoadFailure.MissingResource, LevelLoader.Load(_folder.Store, 1, true, Capacities, BirdTemplates).Failure);
        // Loading the same number from the main set proves the file is readable, so the failure
        // above comes from the choice of set.
        Assert.True(LevelLoader.Load(_folder.Store, 1, false, Capacities, BirdTemplates).Succeeded);
    }

    [Theory]
    [InlineData("{\n  \"standConfig\": [\n    { \"idBirds\": [1, 2,, 3] }\n  ]\n}", "line 3")]
    [InlineData("{ \"standConfig\": [ { \"idBirds\": \"three\" } ] }", "line 1")]
    [InlineData("", "line 1")]
    [InlineData("null", "null")]
    public void Text_that_is_not_a_level_is_reported_with_its_file(string json, string detail)
    {
        var file = _folder.WriteTestLevel(2, json);

        var result = LevelLoader.Load(_folder.Store, 2, true, Capacities, BirdTemplates);

        Assert.Equal(LevelLoadFailure.DoesNotParse, result.Failure);
        Assert.Equal(file, result.ResolvedPath);
        Assert.StartsWith(file, result.Error);
        Assert.Contains(detail, result.Error);
    }

    /// <summary>
    /// Stands and extrals are numbered from 0 in the messages. Where two extrals are given, the
    /// first is valid, so the error must name extral 1; its stand holds birds 0 and 1, so indexBird
    /// 2 is one past the end.
    /// </summary>
    public static TheoryData<string, string> BrokenRules => new()
    {
        { Level(Stand(0, "[0, 1]"), Stand(0, "[2, 10]")), "stand 1: bird id 10 has no bird template (0..9)" },
        { Level(Stand(0, "[-1]")), "stand 0: bird id -1 has no bird template (0..9)" },
        { Level(Stand(0, "[1, 1, 2, 2, 3]")), "stand 0: 5 birds on a stand of 4 slots" },
        // types outside the templates use the nearest one, as the board does
        { Level(Stand(9, "[1, 1, 1, 1, 2, 2, 2, 2, 3]")), "stand 0: 9 birds on a stand of 8 slots" },
        { Level(Stand(-3, "[1, 1, 2, 2, 3]")), "stand 0: 5 birds on a stand of 4 slots" },
        { Level([Stand(0, "[1, 2]")], Extral(0, 1, 0)), "extral 0: indexStand 1 designates no stand" },
        { Level([Stand(0, "[1, 2]")], Extral(1, -1, 0)), "extral 0: indexStand -1 designates no stand" },
        { Level([Stand(0, "[1, 2]")], Extral(1, 0, 0), Extral(0, 0, 2)), "extral 1: indexBird 2 designates no bird on stand 0" },
        { Level([Stand(0, "[]")], Extral(0, 0, 0)), "extral 0: indexBird 0 designates no bird on stand 0" },
    };

    [Theory]
    [MemberData(nameof(BrokenRules))]
    public void A_level_the_board_cannot_build_is_refused_with_the_rule(string json, string reason)
    {
        var file = _folder.WriteTestLevel(3, json);

        var result = LevelLoader.Load(_folder.Store, 3, true, Capacities, BirdTemplates);

        Assert.Equal(LevelLoadFailure.BreaksBoardRule, result.Failure);
        Assert.Null(result.Level);
        Assert.StartsWith(file, result.Error);
        Assert.Contains(reason, result.Error);
    }

    /// <summary>
    /// Stand always writes numSlot 4, so eight birds loading on type 9 shows that the limit comes
    /// from the template and not from numSlot.
    /// </summary>
    public static TheoryData<string> BuildableEdges => new()
    {
        Level(Stand(9, "[1, 1, 1, 1, 2, 2, 2, 2]")), // clamped to the 8-slot template
        Level(Stand(0, "[0, 9, 9, 0]")),
        Level([Stand(0, "[1, 2]")], Extral(0, 0, 1)), // the bottom bird of two
        Level([Stand(0, "[]")], Extral(1, 0, 5)), // a stand anchor ignores indexBird
        Level([Stand(0, "[]")], Extral(2, 42, 42)), // the board anchor ignores both
    };

    [Theory]
    [MemberData(nameof(BuildableEdges))]
    public void Levels_at_the_edge_of_the_rules_load(string json)
    {
        _folder.WriteTestLevel(4, json);

        var result = LevelLoader.Load(_folder.Store, 4, true, Capacities, BirdTemplates);

        Assert.True(result.Succeeded, result.Error);
    }

    [Fact]
    public void Missing_lists_read_as_empty()
    {
        // The first stand lacks idBirds, the second sets it to null and extralsConfig is absent;
        // all three must become empty lists rather than null.
        _folder.WriteTestLevel(5, """{ "standConfig": [ { "standData": { "type": 1 } }, { "idBirds": null } ] }""");

        var result = LevelLoader.Load(_folder.Store, 5, true, Capacities, BirdTemplates);

        Assert.True(result.Succeeded, result.Error);
        Assert.Empty(result.Level.extralsConfig);
        Assert.All(result.Level.standConfig, s => Assert.Empty(s.idBirds));
        Assert.Equal(TypeStand.Slot_5, result.Level.standConfig[0].standData.type);
    }

    [Fact]
    public void Reads_every_field_of_a_mechanic()
    {
        // indexBird 2 is the last valid index on a stand of three birds, so the level also passes
        // the board rules. The fractions are exact in binary and need no tolerance when compared.
        _folder.WriteTestLevel(6, """
            {
              "standConfig": [ { "idBirds": [3, 3, 5], "standData": { "type": 2, "numSlot": 6 }, "side": 1 } ],
              "extralsConfig": [ {
                "type": 4,
                "positionData": { "posType": 0, "indexStand": 0, "indexBird": 2, "localPosition": { "x": 0.5, "y": -1.5, "z": 2 } },
                "extralValues": [0, 1.25]
              } ]
            }
            """);

        var result = LevelLoader.Load(_folder.Store, 6, true, Capacities, BirdTemplates);

        Assert.True(result.Succeeded, result.Error);
        var stand = result.Level.standConfig[0];
        Assert.Equal([3, 3, 5], stand.idBirds);
        Assert.Equal((TypeStand.Slot_6, 6, 1), (stand.standData.type, stand.standData.numSlot, stand.side));
        var extral = result.Level.extralsConfig[0];
        Assert.Equal(ExtralPlayType.SleepBird, extral.type);
        Assert.Equal((ExtralPlayPosition.InBird, 0, 2), (extral.positionData.posType, extral.positionData.indexStand, extral.positionData.indexBird));
        Assert.Equal(new Vector3Data { x = 0.5f, y = -1.5f, z = 2f }, extral.positionData.localPosition);
        Assert.NotNull(extral.extralValues);
        Assert.Equal([0f, 1.25f], extral.extralValues);
    }

    private static string Stand(int type, string birds) =>
        $$"""{ "idBirds": {{birds}}, "standData": { "type": {{type}}, "numSlot": 4 }, "side": -1 }""";

    private static string Extral(int posType, int indexStand, int indexBird) =>
        $$"""{ "type": 2, "positionData": { "posType": {{posType}}, "indexStand": {{indexStand}}, "indexBird": {{indexBird}} } }""";

    private static string Level(params string[] stands) => Level(stands, []);

    /// <summary>
    /// Plain string arguments pick the overload above; bracketed stands followed by extrals pick
    /// this one.
    /// </summary>
    private static string Level(string[] stands, params string[] extrals) =>
        $$"""{ "standConfig": [{{string.Join(", ", stands)}}], "extralsConfig": [{{string.Join(", ", extrals)}}] }""";
}
