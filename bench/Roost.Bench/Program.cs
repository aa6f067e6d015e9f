using BenchmarkDotNet.Running;

if (args.Length > 0 && args[0] == "deadends")
{
    Roost.Bench.DeadEndSurvey.Run(
        args.Length > 1 ? args[1] : "Levels",
        args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 200,
        args.Length > 3 ? int.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture) : 40);
    return;
}

BenchmarkSwitcher.FromAssembly(typeof(Roost.Bench.FrameBenchmarks).Assembly).Run(args);
