using Roost.Game.Monetisation.Analytics;
using Roost.Game.Tests.Scenarios;

namespace Roost.Game.Tests.Analytics;

/// <summary>What a game's analytics files hold, read back line by line as the tools read them.</summary>
internal static class AnalyticsFiles
{
    public static string Folder(TestBoard board) => Path.Combine(board.DataDirectory, AnalyticsFileSink.FolderName);

    /// <summary>The events of one service's file but its user properties, as "service event name=value …" lines.</summary>
    public static List<string> Lines(TestBoard board, string service) =>
        Events(board, service).Where(e => !e.IsUserProperty).Select(e => e.ToString()).ToList();

    /// <summary>The user properties in the Firebase file, as "name=value", oldest first.</summary>
    public static List<string> Properties(TestBoard board) =>
        Events(board, AnalyticsServices.Firebase).Where(e => e.IsUserProperty).Select(e => $"{e.Param("name")}={e.Param("value")}").ToList();

    /// <summary>Every event of one service's file; every line must read.</summary>
    public static List<AnalyticsEvent> Events(TestBoard board, string service)
    {
        var path = AnalyticsFileSink.FileOf(Folder(board), service);
        if (!File.Exists(path))
        {
            return [];
        }

        return File.ReadAllLines(path).Select(line => AnalyticsEventJson.TryRead(line) ?? throw new Xunit.Sdk.XunitException($"{path}: a line does not read: {line}")).ToList();
    }
}
