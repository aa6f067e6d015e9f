using System.Numerics;
using Roost.Engine.Drawing;
using Roost.Engine.UI;
using Roost.Game.UI.Widgets;

namespace Roost.Game.UI.Shop;

/// <summary>
/// One half of the owned / not-owned switch. The half is one picture, lit on its outer end;
/// mirroring it (a negative horizontal scale on its button) moves the light to the inner
/// end, which is how the switch shows the half not chosen.
/// </summary>
public sealed class ShopSwitchPainter : IButtonPainter
{
    public static readonly Color DarkInk = new(109, 31, 0, 255);
    public static readonly Color LightInk = new(251, 250, 196, 255);

    private static readonly PlateArt Lit = Half(new Color(255, 200, 90));
    private static readonly PlateArt Unlit = Half(new Color(150, 96, 60));

    /// <summary>The button this paints, whose horizontal scale says whether it is mirrored.</summary>
    public UiButton? Owner { get; set; }

    /// <summary>The label; its colour is set by the shop.</summary>
    public string Text { get; set; } = "";

    public Color TextColor { get; set; } = DarkInk;

    /// <summary>True when the button is not mirrored.</summary>
    public bool Plain => Owner == null || Owner.transform.LocalScale.X >= 0f;

    public void Paint(IRenderer r, Vector2 center, float scale, UiButtonState state)
    {
        (Plain ? Lit : Unlit).Draw(r, center, scale, 1f);
        FittedText.Draw(r, Text, center + new Vector2(0f, 2f) * scale, 28f * scale, 160f * scale, TextColor, TextAlign.Center);
    }

    private static PlateArt Half(Color face) => new(
        new PlateLayer(new Vector2(0f, -4f), new Vector2(188f, 62f), 28f, new Color(40, 24, 20, 60)),
        new PlateLayer(Vector2.Zero, new Vector2(188f, 62f), 28f, new Color(120, 60, 20)),
        new PlateLayer(Vector2.Zero, new Vector2(178f, 52f), 24f, face));
}
