/*
 * Smooths a series with running sums, so the cost does not grow with the window.
 */
namespace Roost.Tools.Stats;

/// <summary>A centred moving average; near the ends it averages what there is.</summary>
public static class MovingAverage
{
    public static double[] Of(IReadOnlyList<double> values, int window)
    {
        var half = window / 2;
        // Entry i holds the sum of the first i values, so a range's sum is one subtraction. With
        // window 25, index 0 averages 13 values and index 12 the full 25.
        var prefix = new double[values.Count + 1];
        for (var i = 0; i < values.Count; i++)
        {
            prefix[i + 1] = prefix[i] + values[i];
        }

        var result = new double[values.Count];
        for (var i = 0; i < values.Count; i++)
        {
            var from = Math.Max(0, i - half);
            var to = Math.Min(values.Count, i + half + 1);
            result[i] = (prefix[to] - prefix[from]) / (to - from);
        }

        return result;
    }
}
