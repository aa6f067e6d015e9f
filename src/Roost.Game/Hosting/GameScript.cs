using System.Globalization;
using Roost.Engine.Input;

namespace Roost.Game.Hosting;

/// <summary>
/// A play script: one step a line — "tap I", "wait S", "key NAME", "click NAME" — with "#" comments.
/// Parsing checks every line up front so a bad script fails before anything runs.
/// </summary>
public static class GameScript
{
    /// <summary>Longest single wait, in game seconds: anything longer is a typing slip, not a plan.</summary>
    public const double MaxWaitSeconds = 3600;

    /// <summary>How long `wait ready` waits at most before the script goes on anyway.</summary>
    public const double MaxReadySeconds = 30;

    /// <summary>Largest script file read; a script is a page of text, and a device file must not fill memory.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    private static readonly Dictionary<string, Key> KeyNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["back"] = Key.Back,
        ["escape"] = Key.Back,
        ["q"] = Key.Q,
        ["c"] = Key.C,
        ["e"] = Key.E,
        ["r"] = Key.R,
        ["z"] = Key.Z,
        ["f11"] = Key.F11,
        ["enter"] = Key.Enter,
    };

    public static IReadOnlyList<ScriptCommand> Load(string file)
    {
        if (!File.Exists(file))
        {
            throw new ScriptException($"script file not found: {file}");
        }

        return Parse(ReadLimited(file), file);
    }

    /// <summary>Reads the file as UTF-8 text, stopping one byte past the limit so endless files end too.</summary>
    private static string ReadLimited(string file)
    {
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.SequentialScan);
            var buffer = new byte[MaxFileBytes + 1];
            int length = 0;
            int read;
            while (length < buffer.Length && (read = stream.Read(buffer, length, buffer.Length - length)) > 0)
            {
                length += read;
            }

            if (length > MaxFileBytes)
            {
                throw new ScriptException($"script file {file} is larger than 1 MB; a script is plain text of at most 1 MB");
            }

            return new System.Text.UTF8Encoding(false).GetString(buffer, 0, length).TrimStart('\uFEFF');
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new ScriptException($"script file {file} could not be read ({ex.Message})");
        }
    }

    public static IReadOnlyList<ScriptCommand> Parse(string text, string source = "script")
    {
        var commands = new List<ScriptCommand>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            int lineNo = i + 1;
            var line = lines[i];
            int hash = line.IndexOf('#');
            if (hash >= 0)
            {
                line = line[..hash];
            }

            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0)
            {
                continue;
            }

            string Where() => $"{source}:{lineNo}: '{lines[i].Trim()}'";
            if (parts.Length != 2)
            {
                throw new ScriptException($"{Where()}: expected 'tap I', 'wait S', 'key NAME' or 'click NAME'");
            }

            switch (parts[0].ToLowerInvariant())
            {
                case "tap":
                    if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int stand))
                    {
                        throw new ScriptException($"{Where()}: the stand must be a whole number from 0");
                    }

                    commands.Add(new ScriptCommand(ScriptCommandKind.Tap, lineNo, Stand: stand));
                    break;
                case "wait" when parts[1] == "ready":
                    commands.Add(new ScriptCommand(ScriptCommandKind.WaitReady, lineNo, Seconds: MaxReadySeconds));
                    break;
                case "wait":
                    // The range test is false for NaN, so NaN is refused with the rest.
                    if (!double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out double s) || !(s is >= 0 and <= MaxWaitSeconds))
                    {
                        throw new ScriptException($"{Where()}: the wait must be a number of seconds from 0 to {MaxWaitSeconds} (one hour), or ready");
                    }

                    commands.Add(new ScriptCommand(ScriptCommandKind.Wait, lineNo, Seconds: s));
                    break;
                case "key":
                    if (!KeyNames.TryGetValue(parts[1], out var key))
                    {
                        throw new ScriptException($"{Where()}: unknown key (known: {string.Join(", ", KeyNames.Keys)})");
                    }

                    commands.Add(new ScriptCommand(ScriptCommandKind.Key, lineNo, Key: key));
                    break;
                case "click":
                    if (!UI.GameScene.ButtonNames.Contains(parts[1], StringComparer.Ordinal))
                    {
                        throw new ScriptException($"{Where()}: unknown button (known: {string.Join(", ", UI.GameScene.ButtonNames)})");
                    }

                    commands.Add(new ScriptCommand(ScriptCommandKind.Click, lineNo, Button: parts[1]));
                    break;
                default:
                    throw new ScriptException($"{Where()}: unknown step '{parts[0]}' (tap, wait, key or click)");
            }
        }

        return commands;
    }
}
