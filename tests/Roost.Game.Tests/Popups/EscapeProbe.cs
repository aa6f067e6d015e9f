using Roost.Engine.Core;
using Roost.Game.UI;

namespace Roost.Game.Tests.Popups;

/// <summary>A scene stand-in that counts the back presses it gets with no box open.</summary>
public sealed class EscapeProbe : Roost.Game.Scenes.BaseScene
{
    public int Presses { get; private set; }

    public override void OnEscapeWhenStackBoxEmpty() => Presses++;
}
