namespace Roost.Engine.Core;

/// <summary>Keeps log lines in memory; tests read what was reported.</summary>
public sealed class MemoryLog : ILog
{
    public List<string> Infos { get; } = new();

    public List<string> Errors { get; } = new();

    public void Info(string line) => Infos.Add(line);

    public void Error(string line) => Errors.Add(line);
}
