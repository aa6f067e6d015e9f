using System.Diagnostics;
using System.Text;

namespace Roost.Engine.Tests.Storage;

/// <summary>
/// The crash-test writer (tests/Roost.SettingsWriter) running as a child process. It
/// is built beside the tests through the project reference.
/// </summary>
public sealed class SettingsWriterProcess : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _stderr = new();

    private SettingsWriterProcess(Process process)
    {
        _process = process;
        _process.ErrorDataReceived += (_, e) =>
        {
            lock (_stderr)
            {
                _stderr.AppendLine(e.Data);
            }
        };
        _process.BeginErrorReadLine();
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

    public static SettingsWriterProcess Start(string settingsPath, int payloadLength)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Roost.SettingsWriter.dll");
        Assert.True(File.Exists(dll), $"The writer was not built beside the tests: {dll}");
        var info = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(dll);
        info.ArgumentList.Add(settingsPath);
        info.ArgumentList.Add(payloadLength.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return new SettingsWriterProcess(Process.Start(info)!);
    }

    /// <summary>Blocks until the writer has its first state on disk.</summary>
    public void WaitUntilReady()
    {
        // A generous guard against a hung child, not a speed check.
        var line = _process.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromMinutes(1)).GetAwaiter().GetResult();
        Assert.True(line == "ready", $"The writer did not start: stdout '{line}', stderr '{Stderr}'");
    }

    /// <summary>Kills the writer outright (SIGKILL on Unix), as a crash or power cut would.</summary>
    public void Kill()
    {
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            Kill();
        }

        _process.Dispose();
    }

    private static string DotnetHost()
    {
        var self = Environment.ProcessPath;
        if (self is not null && Path.GetFileNameWithoutExtension(self).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
        {
            return self;
        }

        return Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
    }
}
