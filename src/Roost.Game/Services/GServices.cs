using Roost.Engine.Core;

namespace Roost.Game.Services;

/// <summary>Which accounts the logged-in player has linked to the backend profile.</summary>
public static class GServices
{
    public static bool IsFBLinked(World world) => Linked(Context.CurrentUserPlayfabProfile(world).FacebookId);

    public static bool IsGoogleLinked(World world) => Linked(Context.CurrentUserPlayfabProfile(world).GoogleId);

    public static bool IsGameCenterLinked(World world) => Linked(Context.CurrentUserPlayfabProfile(world).GameCenterId);

    public static bool IsAppleLinked(World world) => Linked(Context.CurrentUserPlayfabProfile(world).AppleId);

    public static bool IsVerified(World world) =>
        IsFBLinked(world) || IsGoogleLinked(world) || IsGameCenterLinked(world) || IsAppleLinked(world);

    private static bool Linked(string? id) => !string.IsNullOrEmpty(id);
}
