/*
 * Checks ease curves by evaluating them at chosen points: exact ends, inputs outside 0 to 1, and
 * symmetry for the listed ones.
 */
using Roost.Engine.Tweening;

namespace Roost.Engine.Tests.Tweening;

public sealed class EaseFunctionsTests
{
    /// <summary>
    /// Reads the enum at run time, so a new Ease value is tested without a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>())
        {
            data.Add(e);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_at_one_exactly(Ease ease)
    {
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f));
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f));
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Progress_outside_zero_to_one_is_held_at_the_ends(Ease ease)
    {
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, -0.5f));
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1.5f));
    }

    [Theory]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.Linear)]
    public void Symmetric_eases_pass_through_the_middle(Ease ease)
    {
        Assert.Equal(0.5f, EaseFunctions.Evaluate(ease, 0.5f), 1e-6f);
        // Symmetry about the middle means f(x) + f(1 - x) = 1; for InOutQuad that is 0.08 + 0.92.
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 0.2f) + EaseFunctions.Evaluate(ease, 0.8f), 1e-5f);
    }
}
