/*
 * Pins down which differences between two level configs Equals2 notices. Each case builds the same
 * sample twice, applies one named change to the second copy and asks the first whether they are
 * equal. Bird lists, mechanic types, targets and values count, while side, stand data, position
 * type and local position do not. The names in the inline data must match keys of the change
 * table, or the lookup throws.
 */
using Roost.Levels;
using Roost.Game.Gameplay;

namespace Roost.Game.Tests.Gameplay.LevelData;

public sealed class LevelConfigEqualsTests
{
    // Each change is applied to a copy (B) of a small level with two stands and one mechanic (A).
    private static readonly Dictionary<string, Action<LevelConfig>> Changes = new()
    {
        ["side"] = l => l.standConfig[0].side = 1,
        ["standData"] = l => l.standConfig[1].standData = new StandData { type = TypeStand.Slot_8, numSlot = 8 },
        ["posType"] = l => l.extralsConfig[0].positionData.posType = ExtralPlayPosition.InStand,
        ["localPosition"] = l => l.extralsConfig[0].positionData.localPosition = new Vector3Data { x = 1, y = 2, z = 3 },
        ["longer values"] = l => l.extralsConfig[0].extralValues = [1f, 2f, 99f],
        ["ids reordered"] = l => l.standConfig[0].idBirds = [5, 3, 3],
        ["one more stand"] = l => l.standConfig.Add(new StandConfig()),
        ["one more mechanic"] = l => l.extralsConfig.Add(new ExtralPlayData()),
        ["one bird fewer"] = l => l.standConfig[0].idBirds.RemoveAt(0),
        ["value differs"] = l => l.extralsConfig[0].extralValues![1] = 7f,
        ["shorter values"] = l => l.extralsConfig[0].extralValues = [1f],
        ["values missing"] = l => l.extralsConfig[0].extralValues = null,
        ["mechanic type"] = l => l.extralsConfig[0].type = ExtralPlayType.SleepBird,
        ["indexBird"] = l => l.extralsConfig[0].positionData.indexBird = 0,
        ["indexStand"] = l => l.extralsConfig[0].positionData.indexStand = 1,
        ["mechanics list missing"] = l => l.extralsConfig = null!,
        ["bird list missing"] = l => l.standConfig[1].idBirds = null!,
    };

    /// <summary>
    /// The birds' order matters, not just which birds there are: 5, 3, 3 is unequal to 3, 3, 5. A
    /// list that is missing in B alone also makes the levels unequal, even where A's list is merely
    /// empty, as on the second stand.
    /// </summary>
    [Theory]
    [InlineData("side", true)]
    [InlineData("standData", true)]
    [InlineData("posType", true)]
    [InlineData("localPosition", true)]
    [InlineData("longer values", true)] // compared over A's values only
    [InlineData("ids reordered", false)]
    [InlineData("one more stand", false)]
    [InlineData("one more mechanic", false)]
    [InlineData("one bird fewer", false)]
    [InlineData("value differs", false)]
    [InlineData("shorter values", false)]
    [InlineData("values missing", false)]
    [InlineData("mechanic type", false)]
    [InlineData("indexBird", false)]
    [InlineData("indexStand", false)]
    [InlineData("mechanics list missing", false)]
    [InlineData("bird list missing", false)]
    public void Compares_birds_and_mechanics_but_not_layout(string change, bool equal)
    {
        var a = Sample();
        // Sample builds new objects on each call, so changing b cannot reach into a.
        var b = Sample();
        Changes[change](b);

        // The direction matters, because values are walked over A's list: an extra 99 in B goes
        // unnoticed, but a value that only A has makes the two unequal.
        Assert.Equal(equal, a.Equals2(b));
    }

    /// <summary>
    /// Covers the case the table leaves out: a bird list missing on one side is a difference, on
    /// both sides it is not.
    /// </summary>
    [Fact]
    public void Stands_without_bird_lists_on_both_sides_are_equal()
    {
        var a = Sample();
        var b = Sample();
        a.standConfig[1].idBirds = null!;
        b.standConfig[1].idBirds = null!;

        Assert.True(a.Equals2(b));
    }

    /// <summary>
    /// The mechanic points at stand 0, bird 2, so setting the stand to 1 or the bird to 0 is a real
    /// change. Keep these values apart from those in the change table, or a case would compare two
    /// identical levels.
    /// </summary>
    private static LevelConfig Sample() => new()
    {
        standConfig =
        [
            new StandConfig { idBirds = [3, 3, 5], side = -1, standData = new StandData { type = TypeStand.Slot_4, numSlot = 4 } },
            new StandConfig { idBirds = [], side = 1, standData = new StandData { type = TypeStand.Slot_4, numSlot = 4 } },
        ],
        extralsConfig =
        [
            new ExtralPlayData
            {
                type = ExtralPlayType.LockBird,
                positionData = new ExtralPositionData { posType = ExtralPlayPosition.InBird, indexStand = 0, indexBird = 2 },
                extralValues = [1f, 2f],
            },
        ],
    };
}
