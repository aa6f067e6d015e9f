using System.Diagnostics;

namespace Roost.Game.UI;

/// <summary>Opens a link in the player's browser through xdg-open.</summary>
public sealed class XdgUrlLauncher : IUrlLauncher
{
    public void Open(Uri link)
    {
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(link.AbsoluteUri);
        using var process = Process.Start(start);
    }
}
