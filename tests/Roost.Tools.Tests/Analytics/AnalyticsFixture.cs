using System.Globalization;
using Roost.Game.Monetisation.Analytics;

namespace Roost.Tools.Tests.Analytics;

/// <summary>A throw-away data folder with analytics files written as the game writes them.</summary>
internal sealed class AnalyticsFixture : IDisposable
{
    public AnalyticsFixture()
    {
        DataDir = Path.Combine(Path.GetTempPath(), "roost-tools-tests", "analytics-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
    }

    public string DataDir { get; }

    public string Folder => Path.Combine(DataDir, AnalyticsFileSink.FolderName);

    public string FileOf(string service) => AnalyticsFileSink.FileOf(Folder, service);

    /// <summary>Writes the events through the game's own sink; a small size limit splits them over rotated parts.</summary>
    public void Write(long maxBytes, params (string Service, string Name, (string, string)[] Params)[] events)
    {
        var sink = new AnalyticsFileSink(Folder, e => throw new InvalidOperationException(e), maxBytes);
        foreach (var (service, name, ps) in events)
        {
            sink.Send(new AnalyticsEvent(new DateTime(2025, 6, 1, 12, 0, 0, DateTimeKind.Utc), service, name, ps.Select(p => new AnalyticsParameter(p.Item1, p.Item2)).ToArray()));
        }
    }

    public static (string, string, (string, string)[]) Firebase(string name, params (string, string)[] ps) => (AnalyticsServices.Firebase, name, ps);

    public static (string, string, (string, string)[]) Level(string name, int level) =>
        Firebase(name, ("level", level.ToString(CultureInfo.InvariantCulture)));

    public void Dispose()
    {
        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
            // A temp folder left behind is harmless.
        }
    }
}
