using Roost.KillTest;

// Starts the game headless on a script that saves often, kills it with SIGKILL at a random
// moment, and checks what it left on disk; again and again. Exit code 0 when every check held.
var options = KillOptions.Parse(args, out var problem);
if (options is null)
{
    Console.Error.WriteLine($"roost-killtest: {problem}");
    Console.Error.WriteLine(KillOptions.Usage);
    return 2;
}

var figures = new KillRound(options, Console.Out).Run();
foreach (var line in figures.Lines())
{
    Console.WriteLine(line);
}

return figures.Failures.Count == 0 ? 0 : 1;
