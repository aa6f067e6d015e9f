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
        var faults = new List<string>();
        int refused = 0;
        foreach (var n in FuzzSeeds.Cases(1, Cases))
        {
            var text = n % 2 == 0 ? TextMutator.MutateNumbers(FuzzSeeds.Script, n) : TextMutator.Mutate(FuzzSeeds.Script, n);
            try
            {
                GameScript.Parse(text, Source);
            }
            catch (ScriptException e)
            {
                refused++;
                if (ClearMessage.Fault(e.Message, Source + ":") is { } fault)
                {
                    faults.Add($"case {n}: {fault}");
                }
            }
            catch (Exception e)
            {
                faults.Add($"case {n}: {e.GetType().Name} escaped: {e.Message}");
            }
        }

        output.WriteLine($"{Cases} mutated scripts, {refused} refused, in {clock.Elapsed.TotalSeconds:0.00} s");
        Assert.True(faults.Count == 0, string.Join('\n', faults.Take(12)));
        Assert.InRange(refused, 1, Cases - 1);
    }
}
