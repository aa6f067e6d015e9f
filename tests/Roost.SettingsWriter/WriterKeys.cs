namespace Roost.SettingsWriter;

/// <summary>Keys the crash-test writer saves; the test reads the same names.</summary>
public static class WriterKeys
{
    public const string Marker = "MARKER";
    public const string Payload = "PAYLOAD";
    public const string Round = "ROUND";
}
