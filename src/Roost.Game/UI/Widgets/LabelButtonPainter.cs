using System.Numerics;
using Roost.Engine.Drawing;
using Roost.Engine.UI;

namespace Roost.Game.UI.Widgets;

/// <summary>A wide button with a word on it: the round button's face without its icon, and the text.</summary>
public sealed class LabelButtonPainter : IButtonPainter
{
    // Room the word keeps from the button's rounded ends.
    private const float Padding = 36f;

    private readonly RoundButtonPainter _face;
    private readonly float _room;

    public LabelButtonPainter(Color face, Vector2 size, float textSize = 36f)
    {
        _face = new RoundButtonPainter(UiIcon.Play, face, size) { IconShare = 0f, Corner = 0.45f };
        TextSize = textSize;
        _room = size.X - Padding;
    }

    /// <summary>The word shown; the box writes it in the player's language.</summary>
    public string Text { get; set; } = "";

    public float TextSize { get; }

    public void Paint(IRenderer r, Vector2 center, float scale, UiButtonState state)
    {
        _face.Paint(r, center, scale, state);
        if (Text.Length > 0)
        {
            // The face sits above its lip, and sinks a little when pressed.
            float lift = state == UiButtonState.Pressed ? 1f : 4f;
            FittedText.Draw(r, Text, center + new Vector2(0f, lift * scale), TextSize * scale, _room * scale, Color.White, TextAlign.Center);
        }
    }
}
