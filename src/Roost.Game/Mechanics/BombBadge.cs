using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Game.Art;

namespace Roost.Game.Mechanics;

/// <summary>The counter on the bomb's face; its owner sets the text only when the count changes.</summary>
public sealed class BombBadge : Component, IDrawable
{
    /// <summary>How far the hurry pulse grows the badge.</summary>
    public const float PulseScale = 1.2f;

    public BombView bomb = null!;

    public string text = "";

    /// <summary>0..1 over the hurry pulse: the badge grows and its ink turns red.</summary>
    public float pulse;

    public int DrawLayer => bomb.DrawLayer + 1;

    public float Scale => MathF.Abs(transform.LossyScale.Y) * (1f + (PulseScale - 1f) * pulse);

    public Color TextColor => Color.Lerp(BombBadgePainter.Ink, BombBadgePainter.Hurry, pulse);

    public void Draw(IRenderer renderer) => BombBadgePainter.Draw(renderer, transform.Position2, Scale, text, TextColor);
}
