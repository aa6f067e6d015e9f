using System.Globalization;
using BenchmarkDotNet.Running;
using Roost.Bench;

// "window [seconds [rounds [folder of an older build]]]" compares real windows; "bare seconds file" is one of its runs;
// "deadends [set] [levels] [moves]" surveys the dead-end watch; anything else goes to BenchmarkDotNet.
return args switch
{
    ["window"] => WindowComparison.Run(10),
    ["window", var s] => WindowComparison.Run(Number(s)),
    ["window", var s, var r] => WindowComparison.Run(Number(s), (int)Number(r)),
    ["window", var s, var r, var before] => WindowComparison.Run(Number(s), (int)Number(r), before),
    ["bare", var s, var file] => BareWindow.Run(Number(s), file),
    ["deadends", ..] => Survey(args),
    _ => Run(args),
};

static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);

static int Survey(string[] args)
{
    DeadEndSurvey.Run(
        args.Length > 1 ? args[1] : "Levels",
        args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 200,
        args.Length > 3 ? int.Parse(args[3], CultureInfo.InvariantCulture) : 40);
    return 0;
}

static int Run(string[] args)
{
    BenchmarkSwitcher.FromAssembly(typeof(FrameBenchmarks).Assembly).Run(args);
    return 0;
}
