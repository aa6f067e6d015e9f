using Roost.Game.UI;

namespace Roost.Game.Tests.Popups;

/// <summary>Takes the links the game would open in the browser.</summary>
public sealed class LinkRecorder : IUrlLauncher
{
    public List<Uri> Opened { get; } = [];

    public void Open(Uri link) => Opened.Add(link);
}
