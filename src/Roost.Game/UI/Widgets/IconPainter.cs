using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.UI.Widgets;

/// <summary>
/// The buttons' pictures, drawn from shapes, in one colour, fitted in a square of
/// <c>size</c> design units. Icons with holes or slashes cut them in the
/// <c>gap</c> colour (the face behind) when it is given.
/// </summary>
public static partial class IconPainter
{
    /// <summary>Shows the icon as a tinted sprite of <see cref="IconArt"/>.</summary>
    public static void Draw(IRenderer r, UiIcon icon, Vector2 center, float size, Color color) =>
        IconArt.Draw(r, icon, center, size, color);

    /// <summary>Paints the icon in shapes: inside a sprite (a button, the icon's own), where its gaps can be cut.</summary>
    public static void Paint(IRenderer r, UiIcon icon, Vector2 center, float size, Color color, Color? gap)
    {
        if (size <= 0f || color.A == 0)
        {
            return;
        }

        var p = new IconPen(r, center, size, color, gap);
        switch (icon)
        {
            case UiIcon.Settings: Gear(p); break;
            case UiIcon.Replay: Replay(p); break;
            case UiIcon.Skip: Skip(p); break;
            case UiIcon.RemoveAds: RemoveAds(p); break;
            case UiIcon.Shop: Bag(p); break;
            case UiIcon.Undo: Undo(p); break;
            case UiIcon.AddStand: AddStand(p); break;
            case UiIcon.Video: Camera(p); break;
            case UiIcon.VibrationOn: Phone(p, buzzing: true); break;
            case UiIcon.VibrationOff: Phone(p, buzzing: false); p.Slash(); break;
            case UiIcon.SoundOn: Speaker(p, waves: true); break;
            case UiIcon.SoundOff: Speaker(p, waves: false); break;
            case UiIcon.MusicOn: Note(p); break;
            case UiIcon.MusicOff: Note(p); p.Slash(); break;
            case UiIcon.Mechanic: Wand(p); break;
            case UiIcon.Bomb: Bomb(p); break;
            case UiIcon.BirdCage: BirdCage(p); break;
            case UiIcon.EggHammer: EggHammer(p); break;
            case UiIcon.AlarmClock: AlarmClock(p); break;
            case UiIcon.LockedStand: LockedStand(p); break;
            case UiIcon.Close: Cross(p); break;
            case UiIcon.Play: p.SoftTriangle(-0.24f, 0.34f, -0.24f, -0.34f, 0.36f, 0f, 0.06f); break;
        }
    }

    /// <summary>A five-pointed star of outer radius <paramref name="radius"/>, point up.</summary>
    public static void Star(IRenderer r, Vector2 center, float radius, Color color) =>
        IconArt.DrawStar(r, center, radius, color);

    /// <summary>Paints the star in shapes, for the star's sprite.</summary>
    public static void PaintStar(IRenderer r, Vector2 center, float radius, Color color) =>
        new IconPen(r, center, radius, color, null).Star(0f, 0f, 1f, 0.45f, 5, 90f);

    private static void Gear(IconPen p)
    {
        for (int i = 0; i < 8; i++)
        {
            float a = i * 45f + 22.5f;
            float rad = a * (MathF.PI / 180f);
            p.Rect(MathF.Cos(rad) * 0.33f, MathF.Sin(rad) * 0.33f, 0.2f, 0.17f, a);
        }

        // A thick ring leaves a real hole, whatever lies behind.
        p.Ring(0f, 0f, 0.225f, 0.21f);
    }

    private static void Replay(IconPen p) => p.ArrowArc(0f, -0.02f, 0.27f, 100f, -290f, 0.13f, 0.2f);

    private static void Undo(IconPen p)
    {
        // A hook: straight along the top, then round and down on the right.
        p.Arc(0.06f, -0.02f, 0.22f, 90f, -215f, 0.13f);
        p.Line(-0.14f, 0.2f, 0.06f, 0.2f, 0.13f);
        p.SoftTriangle(-0.38f, 0.2f, -0.14f, 0.39f, -0.14f, 0.01f, 0.035f);
    }

    private static void Skip(IconPen p)
    {
        p.SoftTriangle(-0.38f, 0.26f, -0.38f, -0.26f, -0.04f, 0f, 0.045f);
        p.SoftTriangle(-0.08f, 0.26f, -0.08f, -0.26f, 0.26f, 0f, 0.045f);
        p.RoundRect(0.32f, 0f, 0.1f, 0.5f, 0.04f);
    }

    private static void Cross(IconPen p)
    {
        p.Line(-0.26f, -0.26f, 0.26f, 0.26f, 0.17f);
        p.Line(-0.26f, 0.26f, 0.26f, -0.26f, 0.17f);
    }
}
