/*
 * Runs mutated copies of one seed script through GameScript.Parse and gathers the outcomes in a
 * tally that must end without faults. The case number picks the mutator, number changes for even
 * cases and general ones for odd, and is handed to it as well.
 */
using System.Diagnostics;
using Roost.Fuzzing;
using Roost.Game.Hosting;
using Xunit.Abstractions;

namespace Roost.Game.Tests.Fuzz;

/// <summary>Mutated play scripts through the script reader: each reads, or is refused in one clear line that names the file and the line.</summary>
public sealed class ScriptFuzzTests(ITestOutputHelper output)
{
    private const string Source = "fuzz.script";
    private const int Cases = 4000;

    [Fact]
    public void Every_mutated_script_reads_or_is_refused_in_one_clear_line()
    {
        var clock = Stopwatch.StartNew();
        var tally = new FuzzTally();
        foreach (var n in FuzzSeeds.Cases(1, Cases))
        {
            var text = n % 2 == 0 ? TextMutator.MutateNumbers(FuzzSeeds.Script, n) : TextMutator.Mutate(FuzzSeeds.Script, n);
            tally.Case(n, () => Refusal(text), Source + ":");
        }

        output.WriteLine($"{Cases} mutated scripts, {tally.Refused} refused, in {clock.Elapsed.TotalSeconds:0.00} s");
        Assert.True(tally.Faults.Count == 0, tally.Summary);
        // Both outcomes must occur, or the mutations would be testing only one side of the reader.
        Assert.InRange(tally.Refused, 1, Cases - 1);
    }

    private static string? Refusal(string text)
    {
        try
        {
            GameScript.Parse(text, Source);
            return null;
        }
        catch (ScriptException e)
        {
            // Only a ScriptException counts as a refusal; any other exception leaves this method
            // and reaches the tally's callback.
            return e.Message;
        }
    }
}
