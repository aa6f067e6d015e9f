using System.Globalization;
using BenchmarkDotNet.Running;
using Roost.Bench;

// "window [seconds]" compares real windows; "bare seconds file" is one of its runs; anything else goes to BenchmarkDotNet.
return args switch
{
    ["window"] => WindowComparison.Run(10),
    ["window", var s] => WindowComparison.Run(double.Parse(s, CultureInfo.InvariantCulture)),
    ["bare", var s, var file] => BareWindow.Run(double.Parse(s, CultureInfo.InvariantCulture), file),
    _ => Run(args),
};

static int Run(string[] args)
{
    BenchmarkSwitcher.FromAssembly(typeof(FrameBenchmarks).Assembly).Run(args);
    return 0;
}
