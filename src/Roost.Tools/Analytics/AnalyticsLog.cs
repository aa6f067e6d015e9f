using Roost.Game.Monetisation.Analytics;

namespace Roost.Tools.Analytics;

/// <summary>Every event found in a game's analytics files, and what could not be read.</summary>
public sealed record AnalyticsLog(IReadOnlyList<AnalyticsEvent> Events, int FilesRead, int BrokenLines, IReadOnlyList<string> Unreadable)
{
    /// <summary>
    /// Reads the files of every service, older parts first. A broken line is counted and passed
    /// over; a file that cannot be opened is named and passed over.
    /// </summary>
    public static AnalyticsLog Read(string folder)
    {
        var events = new List<AnalyticsEvent>();
        var unreadable = new List<string>();
        int files = 0, broken = 0;
        foreach (var service in AnalyticsServices.All)
        {
            foreach (var path in RotatingLogFile.PartsOldestFirst(AnalyticsFileSink.FileOf(folder, service)).Where(File.Exists))
            {
                try
                {
                    foreach (var line in File.ReadLines(path))
                    {
                        if (line.Length == 0)
                        {
                            continue;
                        }

                        if (AnalyticsEventJson.TryRead(line) is { } e)
                        {
                            events.Add(e);
                        }
                        else
                        {
                            broken++;
                        }
                    }

                    files++;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    unreadable.Add($"{path}: {e.Message}");
                }
            }
        }

        return new AnalyticsLog(events, files, broken, unreadable);
    }

    /// <summary>How many Firebase events of this name were sent.</summary>
    public int Count(string name) => Events.Count(e => e.Service == AnalyticsServices.Firebase && e.Name == name);
}
