using Roost.Engine.Core;

namespace Roost.Game.Services;

/// <summary>The game's own wish to close: the host finishes the frame it is in, then quits.</summary>
public sealed class ApplicationExit
{
    public bool Requested { get; private set; }

    public static ApplicationExit In(World world) => world.GetOrAddService<ApplicationExit>();

    public static bool IsRequestedIn(World world) => world.TryGetService<ApplicationExit>() is { Requested: true };

    public void Request() => Requested = true;
}
