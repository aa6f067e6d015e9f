using System.Numerics;
using Roost.Engine.Drawing;
using Roost.Engine.UI;

namespace Roost.Game.UI.Widgets;

/// <summary>
/// A chunky rounded button: coloured face on a darker lip, dark outline, soft shadow,
/// a white icon. Pressed squashes the lip so the face sinks; disabled greys it out.
/// Each state is a sprite of the button at scale 1 (Variant = the state), painted again
/// whenever its look changes.
/// </summary>
public sealed class RoundButtonPainter : IButtonPainter, ISpriteArt
{
    public static readonly Color Green = new(98, 190, 88);
    public static readonly Color Blue = new(72, 150, 226);
    public static readonly Color Orange = new(246, 156, 52);
    public static readonly Color Purple = new(160, 110, 214);
    public static readonly Color Red = new(232, 86, 80);
    public static readonly Color Teal = new(44, 178, 170);

    private const float LipShare = 0.11f;
    private const float PressedLipShare = 0.035f;

    private static readonly Color ShadowTint = new(24, 32, 54);
    private static readonly Color DisabledIcon = new(246, 246, 246);

    private UiIcon _icon;
    private Color _face;
    private Color _iconColor = Color.White;
    private Vector2 _size;
    private float _corner = 0.32f;
    private float _iconShare = 0.62f;

    public RoundButtonPainter(UiIcon icon, Color face, Vector2 size)
    {
        _icon = icon;
        _face = face;
        _size = size;
    }

    public UiIcon Icon { get => _icon; set => Change(ref _icon, value); }

    public Color Face { get => _face; set => Change(ref _face, value); }

    public Color IconColor { get => _iconColor; set => Change(ref _iconColor, value); }

    /// <summary>Drawn size at scale 1, lip included; match the button's hit size.</summary>
    public Vector2 Size { get => _size; set => Change(ref _size, value); }

    /// <summary>Corner radius as a share of the shorter side (0.5 is a circle or a pill).</summary>
    public float Corner { get => _corner; set => Change(ref _corner, value); }

    /// <summary>Icon size as a share of the face's shorter side.</summary>
    public float IconShare { get => _iconShare; set => Change(ref _iconShare, value); }

    public int Version { get; private set; }

    public void Paint(IRenderer r, Vector2 center, float scale, UiButtonState state)
    {
        if (scale > 0f && Size.X > 0f && Size.Y > 0f)
        {
            r.DrawSprite(this, new SpriteKey(0, (int)state), Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(center), Color.White);
        }
    }

    public SpriteBounds BoundsOf(SpriteKey key)
    {
        var margin = 6f * MathF.Max(1.5f, 0.045f * MathF.Min(Size.X, Size.Y)) + 2f;
        return SpriteBounds.Around(Size.X * 0.5f + margin, Size.Y * 0.5f + margin);
    }

    public void Paint(IRenderer renderer, SpriteKey key) => PaintShapes(renderer, Vector2.Zero, 1f, (UiButtonState)key.Variant);

    private void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Version++;
        }
    }

    private void PaintShapes(IRenderer r, Vector2 center, float scale, UiButtonState state)
    {
        var size = Size * scale;
        if (size.X <= 0f || size.Y <= 0f)
        {
            return;
        }

        bool disabled = state == UiButtonState.Disabled;
        var face = disabled ? Greyed(Face) : Face;
        float lipMax = size.Y * LipShare;
        float lip = state == UiButtonState.Pressed ? size.Y * PressedLipShare : lipMax;
        var faceSize = new Vector2(size.X, size.Y - lipMax);
        float radius = Corner * MathF.Min(faceSize.X, faceSize.Y);
        float edge = MathF.Max(1.5f, 0.045f * MathF.Min(faceSize.X, faceSize.Y));

        // The lip's bottom never moves; the face sinks onto it when pressed.
        var lipCenter = center + new Vector2(0f, lipMax * 0.5f - lipMax);
        var faceCenter = lipCenter + new Vector2(0f, lip);

        var outline = face.Shade(0.42f);
        r.FillRoundedRect(lipCenter + new Vector2(0f, -edge * 1.6f), faceSize + new Vector2(edge * 3f, edge * 2.4f), radius + edge, ShadowTint.WithAlpha(disabled ? 0.1f : 0.16f));
        r.FillRoundedRect(lipCenter + new Vector2(0f, -edge * 3f), faceSize + new Vector2(edge * 4.5f, edge * 3f), radius + edge * 2f, ShadowTint.WithAlpha(disabled ? 0.06f : 0.1f));
        r.FillRoundedRect(lipCenter, faceSize + new Vector2(edge * 2f), radius + edge, outline);
        r.FillRoundedRect(faceCenter, faceSize + new Vector2(edge * 2f), radius + edge, outline);
        r.FillRoundedRect(lipCenter, faceSize, radius, face.Shade(0.74f));

        // Light from above: a pale rim on top, the face colour below it, a gloss spot.
        r.FillRoundedRect(faceCenter, faceSize, radius, Color.Lerp(face, Color.White, 0.32f));
        var inner = new Vector2(faceSize.X - edge * 1.2f, faceSize.Y - edge * 2.6f);
        r.FillRoundedRect(faceCenter + new Vector2(0f, -edge * 1.1f), inner, MathF.Max(0f, radius - edge), face);
        r.FillEllipse(faceCenter + new Vector2(-faceSize.X * 0.24f, faceSize.Y * 0.28f), new Vector2(faceSize.X * 0.12f, faceSize.Y * 0.065f), 18f, Color.White.WithAlpha(disabled ? 0.2f : 0.4f));

        float iconSize = IconShare * MathF.Min(faceSize.X, faceSize.Y);
        var iconAt = faceCenter + new Vector2(0f, -edge * 0.4f);
        var iconColor = disabled ? DisabledIcon : IconColor;
        IconPainter.Paint(r, Icon, iconAt + new Vector2(0f, -edge * 1.1f), iconSize, face.Shade(0.66f), face);
        IconPainter.Paint(r, Icon, iconAt, iconSize, iconColor, face);
    }

    /// <summary>Washed-out grey of a colour, for the disabled look.</summary>
    public static Color Greyed(Color c)
    {
        byte grey = (byte)Math.Clamp(c.R * 0.3f + c.G * 0.59f + c.B * 0.11f, 0f, 255f);
        var flat = Color.Lerp(c, new Color(grey, grey, grey, c.A), 0.82f);
        return Color.Lerp(flat, new Color(214, 216, 222, c.A), 0.35f);
    }
}
