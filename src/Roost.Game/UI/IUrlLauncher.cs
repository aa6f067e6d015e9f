namespace Roost.Game.UI;

/// <summary>Opens a web link outside the game; tests put a recorder in its place.</summary>
public interface IUrlLauncher
{
    void Open(Uri link);
}
