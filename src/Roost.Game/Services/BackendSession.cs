using Roost.Engine.Core;

namespace Roost.Game.Services;

/// <summary>What one game knows of its backend login: the profile, or none before a login.</summary>
public sealed class BackendSession
{
    public ProfileModel? profile { get; set; }

    public static BackendSession In(World world) => world.GetOrAddService<BackendSession>();
}
