using System.Globalization;
using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Game.Art;
using Roost.Game.Gameplay;

namespace Roost.Game.Mechanics;

/// <summary>
/// A key on the board. Carried, it hangs on a cord under its bird's feet and sways; on its own
/// (growing at the top of the board, flying to a lock) it turns to a slant and floats above the birds.
/// </summary>
public sealed class KeyPiece : Component, IDrawable
{
    /// <summary>Where a carried key's bow hangs, under the bird's feet and the branch.</summary>
    public static readonly Vector3 Rest = new(0f, -30f, 0f);

    // The cord is tied just under the feet, inside the branch.
    private const float TieY = -5f;
    private const float FreeAngle = -38f;
    private const float SwayDegrees = 9f;

    // Drawn a little larger than art size, so a carried key is easy to spot.
    private const float ArtScale = 1.15f;

    /// <summary>The number on the bow; 0 is a plain key.</summary>
    public int number;

    /// <summary>The bird the key rides on, or null while it is on its own.</summary>
    public BirdBase? carrier;

    private string? _text;
    private float _angle = FreeAngle;
    private float _phase;

    // On its own it is the thing to watch, so it passes over the caption and buttons at the top.
    public int DrawLayer => carrier switch
    {
        { onGround: true } => 25,
        not null => 40,
        _ => UI.GameSceneBuilder.ButtonLayer + 50,
    };

    public void SetNumber(int value)
    {
        number = value;
        _text = value > 0 ? value.ToString(CultureInfo.InvariantCulture) : null;
        _phase = value * 1.7f;
    }

    /// <summary>Hangs the key under a bird so it travels with it.</summary>
    public void HangOn(BirdBase bird)
    {
        carrier = bird;
        transform.SetParent(bird.transform, keepWorld: false);
        transform.LocalPosition = Rest;
    }

    /// <summary>The key leaves its bird (it stays where it is on screen).</summary>
    public void LetGo() => carrier = null;

    protected override void Update()
    {
        float target = carrier != null ? SwayDegrees * MathF.Sin((float)World.Clock.Time * 2.1f + _phase) : FreeAngle;
        float k = MathF.Min(1f, World.Clock.DeltaTime * 10f);
        _angle += (target - _angle) * k;
    }

    public void Draw(IRenderer renderer)
    {
        float scale = MathF.Abs(transform.LossyScale.Y);
        float unit = scale * ArtScale;
        if (carrier is { } bird && !bird.IsDestroyed)
        {
            // Swing about the knot, which rides on the bird's drawn body (it bobs in flight).
            var body = bird.body.AnchoredPosition * BirdBody.SkeletonToDesign * scale;
            var knot = bird.transform.Position2 + body + new Vector2(0f, TieY * scale);
            float length = (TieY - Rest.Y) * scale;
            var (sin, cos) = MathF.SinCos(_angle * (MathF.PI / 180f));
            var bow = knot + new Vector2(sin, -cos) * length;
            KeyPainter.DrawCord(renderer, knot, unit, _angle, 1f);
            KeyPainter.Draw(renderer, bow, unit, _angle, number, _text, 1f);
            return;
        }

        KeyPainter.Draw(renderer, transform.Position2, unit, _angle, number, _text, 1f);
    }
}
