namespace Roost.Game.Services;

/// <summary>Desktop stand-in for the phone's haptics: remembers what would have buzzed.</summary>
public static class Haptics
{
    public static bool Enabled { get; set; } = true;

    public static int Taps { get; private set; }

    /// <summary>The "done" buzz; on the desktop it counts like any other tap.</summary>
    public static void Success() => Selection();

    public static void Selection()
    {
        if (Enabled)
        {
            Taps++;
        }
    }
}
