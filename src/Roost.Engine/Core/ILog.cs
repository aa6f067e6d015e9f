namespace Roost.Engine.Core;

/// <summary>The engine's log: plain text lines, information or error.</summary>
public interface ILog
{
    void Info(string line);

    void Error(string line);
}
