using System.Numerics;
using Roost.Engine.Drawing;
using Roost.Game.UI.Widgets;

namespace Roost.Game.UI;

/// <summary>The look shared by the game's dialogs: a rimmed cream panel with a title and a line of text.</summary>
public sealed class BoxPanel
{
    public static readonly Color WarmRim = new(232, 170, 80);
    public static readonly Color RedRim = new(214, 92, 70);
    public static readonly Color BlueRim = new(92, 150, 214);

    private static readonly Color Face = new(255, 248, 232);
    private static readonly Color Shadow = new(40, 24, 20, 60);

    private readonly PlateArt _plate;

    public BoxPanel(Vector2 size, Color rim, Color title)
    {
        Size = size;
        TitleColor = title;
        _plate = new PlateArt(
            new PlateLayer(new Vector2(0f, -8f), size, 38f, Shadow),
            new PlateLayer(Vector2.Zero, size, 38f, rim),
            new PlateLayer(Vector2.Zero, size - new Vector2(14f, 14f), 32f, Face));
    }

    public Vector2 Size { get; }

    public Color TitleColor { get; }

    /// <summary>The panel centred on <paramref name="center"/>, with its title near the top edge.</summary>
    public void Draw(IRenderer r, Vector2 center, float scale, string title, string line = "")
    {
        _plate.Draw(r, center * scale, scale, 1f);
        float top = center.Y + Size.Y * 0.5f;
        // The title keeps clear of a corner's close button; the line of the rim.
        FittedText.Draw(r, title, new Vector2(center.X, top - 62f) * scale, 44f * scale, (Size.X - 150f) * scale, TitleColor, TextAlign.Center);
        if (line.Length > 0)
        {
            FittedText.Draw(r, line, new Vector2(center.X, top - 122f) * scale, 22f * scale, (Size.X - 50f) * scale, TitleColor.Faded(0.8f), TextAlign.Center);
        }
    }
}
