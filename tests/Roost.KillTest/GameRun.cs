using System.Diagnostics;
using System.Text;

namespace Roost.KillTest;

/// <summary>One start of the real game, headless, on a script, in a given data folder.</summary>
public sealed class GameRun : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _stderr = new();

    public GameRun(string gameDll, string scriptFile, string dataDir)
    {
        var info = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Path.GetDirectoryName(gameDll)!,
        };
        foreach (var arg in new[] { gameDll, "--headless", "--ads", "never", "--script", scriptFile, "--data-dir", dataDir })
        {
            info.ArgumentList.Add(arg);
        }

        _process = Process.Start(info) ?? throw new InvalidOperationException("the game did not start");
        _process.ErrorDataReceived += (_, e) =>
        {
            lock (_stderr)
            {
                _stderr.AppendLine(e.Data);
            }
        };
        _process.OutputDataReceived += (_, _) => { };
        _process.BeginErrorReadLine();
        _process.BeginOutputReadLine();
    }

    public string Stderr
    {
        get
        {
            lock (_stderr)
            {
                return _stderr.ToString();
            }
        }
    }

    /// <summary>
    /// Waits <paramref name="delay"/>, then kills the game outright (SIGKILL on Unix). True when
    /// it was killed, false when it had already ended by itself.
    /// </summary>
    public bool KillAfter(TimeSpan delay)
    {
        if (_process.WaitForExit(delay))
        {
            _process.WaitForExit();
            return false;
        }

        try
        {
            _process.Kill();
        }
        catch (InvalidOperationException)
        {
            // It ended between the wait and the kill.
        }

        _process.WaitForExit();
        return true;
    }

    /// <summary>Lets the game finish; false when it did not within <paramref name="limit"/>.</summary>
    public bool Finish(TimeSpan limit)
    {
        if (_process.WaitForExit(limit))
        {
            _process.WaitForExit();
            return true;
        }

        _process.Kill();
        _process.WaitForExit();
        return false;
    }

    public int ExitCode => _process.ExitCode;

    public void Dispose() => _process.Dispose();

    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
}
