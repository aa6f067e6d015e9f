/*
 * Runs the built game through the dotnet host in a child process, with a data folder as its first
 * option, and returns the exit code with all the text it printed.
 */
using System.Diagnostics;

namespace Roost.Tests;

/// <summary>Runs the real game executable and collects what it printed.</summary>
public static class GameProcess
{
    public sealed record Result(int ExitCode, string Stdout, string Stderr);

    public static string ExecutablePath => Path.Combine(AppContext.BaseDirectory, "Roost.dll");

    public static Result Run(string dataDir, params string[] args) => Run(dataDir, new Dictionary<string, string>(), args);

    /// <summary>As <see cref="Run(string, string[])"/>, with extra environment variables for the game.</summary>
    public static Result Run(string dataDir, IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        // These are added to the environment inherited from the test process and replace a
        // variable of the same name.
        foreach (var (name, value) in environment)
        {
            info.Environment[name] = value;
        }

        // ArgumentList passes each entry as one argument, so empty values and paths with spaces
        // arrive whole.
        info.ArgumentList.Add(ExecutablePath);
        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(dataDir);
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        using var process = Process.Start(info)!;
        // Both streams are read while the game runs. Left unread, a full pipe would block the game
        // and the wait below would time out.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not exit within two minutes");
        }

        return new Result(process.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>
    /// The random name keeps each caller's saved progress apart from that of other tests.
    /// </summary>
    public static string TempDir()
    {
        var dir = Path.Combine(Path.GetTempPath(), "roost-cli-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }
}
