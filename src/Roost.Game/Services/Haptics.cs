using Roost.Engine.Core;

namespace Roost.Game.Services;

/// <summary>Desktop stand-in for the phone's haptics: remembers what would have buzzed.</summary>
public sealed class Haptics
{
    public bool Enabled { get; set; } = true;

    public int Taps { get; private set; }

    /// <summary>The haptics of the game that <paramref name="world"/> runs.</summary>
    public static Haptics In(World world) => world.GetOrAddService<Haptics>();

    /// <summary>The "done" buzz; on the desktop it counts like any other tap.</summary>
    public void Success() => Selection();

    public void Selection()
    {
        if (Enabled)
        {
            Taps++;
        }
    }
}
