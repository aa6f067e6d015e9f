using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Roost.Bench.FrameBenchmarks).Assembly).Run(args);
