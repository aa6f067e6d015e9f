/*
 * Gives tests a concrete box with an empty panel, so the handling of a box and its input can be
 * checked through a click counter.
 */
using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Engine.UI;
using Roost.Game.UI;
using Roost.Game.UI.Widgets;

namespace Roost.Game.Tests.Popups;

/// <summary>A bare box with one button in the middle that counts its clicks.</summary>
public sealed class ProbeBox : BaseBox
{
    public int Clicks { get; private set; }

    /// <summary>
    /// Null until OnAwake has run, so read it only after the box has woken.
    /// </summary>
    public UiButton Button { get; private set; } = null!;

    public static ProbeBox Make(World world, string name, Action<ProbeBox>? set = null)
    {
        var go = world.CreateObject(name);
        var box = new ProbeBox();
        // Runs before the component is added, so the box joins its object with these values
        // already set.
        set?.Invoke(box);
        go.AddComponent(box);
        // The object is handed over inactive; showing it is left to the caller.
        go.ActiveSelf = false;
        return box;
    }

    protected override void OnAwake() =>
        Button = AddButton("Btn", Vector2.Zero, new Vector2(100f, 100f), new LabelButtonPainter(RoundButtonPainter.Green, new Vector2(100f, 100f)), () => Clicks++);

    protected override void DrawPanel(IRenderer renderer, float scale) { }
}
