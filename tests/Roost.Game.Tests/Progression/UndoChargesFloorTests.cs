/*
 * Checks that the undo count is floored at zero when it is read, whether the negative number comes
 * from the settings store or from the remote default.
 */
using Roost.Game.Progression;

namespace Roost.Game.Tests.Progression;

/// <summary>A damaged undo count never reads as a debt of charges.</summary>
public sealed class UndoChargesFloorTests : IDisposable
{
    private readonly ProfileSandbox _box = new(new DateTime(2025, 3, 10, 9, 30, 0, DateTimeKind.Local));

    public void Dispose() => _box.Dispose();

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(int.MinValue, 0)]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    public void A_stored_count_below_zero_reads_as_zero(int stored, int expected)
    {
        _box.Store.SetInt(StringHelper.CURRENT_NUM_RETURN, stored);
        _box.Store.Save();
        _box.Reopen();
        Assert.Equal(expected, _box.Profile.CurrentNumReturn);
    }

    [Fact]
    public void A_remote_default_below_zero_reads_as_zero()
    {
        // Nothing is stored here, so the read falls through to the remote text, which is a valid
        // whole number and still has to come out as 0.
        _box.Remote.Set("default_num_return", "-4");
        Assert.Equal(0, _box.Profile.CurrentNumReturn);
    }
}
