namespace Roost.Engine.Core;

/// <summary>Writes log lines to standard error, keeping standard output free for machine-readable dumps.</summary>
public sealed class StderrLog : ILog
{
    public bool Quiet { get; set; }

    public void Info(string line)
    {
        if (!Quiet)
        {
            Console.Error.WriteLine(line);
        }
    }

    public void Error(string line) => Console.Error.WriteLine("error: " + line);
}
