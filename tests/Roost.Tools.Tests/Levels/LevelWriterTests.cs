/*
 * Pins down the exact text LevelWriter produces and shows that LevelLoader reads it back as the
 * same level. The text must be stable because the shipped level files are compared with it
 * character by character. One test spells out the full layout, and the others check repeatability,
 * the round trip and the empty mechanics list.
 */
using Roost.Levels;
using Roost.Game.Gameplay;
using Roost.Tools.Levels;
using static Roost.Tools.Tests.LevelFixture;

namespace Roost.Tools.Tests.Levels;

public sealed class LevelWriterTests
{
    /// <summary>
    /// Builds a new level on each call, since With changes its level. The sample mixes full and
    /// empty stands, and mechanics on birds and on a stand, with one to four values.
    /// </summary>
    private static LevelConfig Sample() =>
        Level(5, [0, 1, 2, 3, 4], [4, 3, 2, 1, 0], [1, 0, 3, 4, 2], [], [2, 4, 0, 1, 3], [3, 2, 4, 0, 1], [])
            .With(ExtralPlayType.SleepBird, 0, 0, 1, 1, 2, 2)
            .With(ExtralPlayType.LockStand, 5, 0, 0, 1, 4, 2)
            .With(ExtralPlayType.Boom, 4, 2, 17);

    [Fact]
    public void The_same_level_is_always_the_same_text()
    {
        var a = LevelWriter.Write(Sample());
        var b = LevelWriter.Write(Sample());

        Assert.Equal(a, b);
        // Newlines are a bare \n on every platform, and the text ends with one; otherwise the same
        // level would give different files on different systems.
        Assert.DoesNotContain('\r', a);
        Assert.EndsWith("]\n}\n", a);
    }

    [Fact]
    public void Writes_one_stand_and_one_mechanic_a_line()
    {
        // The value 12.5 shows that a fraction is written with a point, while whole numbers such
        // as the zeros in localPosition get no decimals.
        var text = LevelWriter.Write(Level(4, [1, 0], []).With(ExtralPlayType.Boom, 0, 1, 12.5f));

        Assert.Equal(
            "{\n" +
            "  \"standConfig\": [\n" +
            "    { \"idBirds\": [1, 0], \"standData\": { \"type\": 0, \"numSlot\": 4 }, \"side\": -1 },\n" +
            "    { \"idBirds\": [], \"standData\": { \"type\": 0, \"numSlot\": 4 }, \"side\": 1 }\n" +
            "  ],\n" +
            "  \"extralsConfig\": [\n" +
            "    { \"type\": 1, \"positionData\": { \"posType\": 0, \"indexStand\": 0, \"indexBird\": 1, \"localPosition\": { \"x\": 0, \"y\": 0, \"z\": 0 } }, \"extralValues\": [12.5] }\n" +
            "  ]\n" +
            "}\n",
            text);
    }

    [Fact]
    public void What_it_writes_loads_back_as_the_same_level()
    {
        var original = Sample();

        var loaded = LevelLoader.Parse(LevelWriter.Write(original), "sample", LevelConverter.Capacities, LevelConverter.BirdKinds);

        // Comes first because the lines below read the loaded level; on failure the loader's own
        // error is the message.
        Assert.True(loaded.Succeeded, loaded.Error);
        Assert.True(original.Equals2(loaded.Level));
        // Equals2 ignores these, so they are compared here
        Assert.Equal(original.standConfig.Select(s => (s.side, s.standData.type, s.standData.numSlot)),
            loaded.Level.standConfig.Select(s => (s.side, s.standData.type, s.standData.numSlot)));
        Assert.Equal(original.extralsConfig.Select(e => e.positionData.posType), loaded.Level.extralsConfig.Select(e => e.positionData.posType));
        // Comparing the text again covers the written fields that the checks above do not name.
        Assert.Equal(LevelWriter.Write(original), LevelWriter.Write(loaded.Level));
    }

    [Fact]
    public void A_plain_level_writes_an_empty_mechanics_list()
    {
        var text = LevelWriter.Write(Level(4, [0, 0, 1, 1], [1, 1, 0, 0], []));

        // The key is still written when there are no mechanics, with the empty brackets on the
        // same line.
        Assert.Contains("\"extralsConfig\": []\n", text);
    }
}
