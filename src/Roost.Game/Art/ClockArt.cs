using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>
/// The alarm clock's sprites at unit size: its shadow and feet and its case with the face
/// (pivot at the face's centre), a bell (pivot on its stem), the striker (pivot at its root),
/// the minute hand (pivot at the face's centre) and the strike marks off the right bell, one
/// variant per length as the ringing swells.
/// </summary>
public sealed class ClockArt : ISpriteArt
{
    public const int Feet = 0;
    public const int Bell = 1;
    public const int Striker = 2;
    public const int Case = 3;
    public const int Hand = 4;
    public const int Marks = 5;

    /// <summary>Strike mark variants 1 to this, from a short flick to the full marks.</summary>
    public const int MarkSteps = 6;

    public const float CaseR = 11.4f;
    public const float BellR = 5.2f;
    public const float BellX = 7.4f;
    public const float BellY = 9.6f;

    private const float FaceR = 8.8f;
    private const float Edge = 1.3f;

    private static readonly Color CaseRed = new(222, 72, 60);
    public static readonly Color CaseShade = new(176, 44, 40);
    private static readonly Color CaseEdge = new(96, 26, 24);
    private static readonly Color Brass = new(244, 196, 80);
    private static readonly Color BrassShade = new(206, 150, 46);
    private static readonly Color BrassEdge = new(124, 82, 18);
    private static readonly Color Face = new(255, 249, 234);
    private static readonly Color FaceShade = new(234, 222, 198);
    private static readonly Color Ink = new(42, 40, 52);
    private static readonly Color Shadow = new(30, 24, 20, 60);

    public static ClockArt Instance { get; } = new();

    private ClockArt() { }

    public int Version => 0;

    public SpriteBounds BoundsOf(SpriteKey key) => key.Part switch
    {
        Bell => new SpriteBounds(new Vector2(-BellR - 3f, -BellR), new Vector2(BellR + 3f, 3.6f + BellR + 4f)),
        Striker => new SpriteBounds(new Vector2(-3f, -3f), new Vector2(3f, 10f)),
        Hand => SpriteBounds.Around(8f, 8f),
        Marks => SpriteBounds.Around(BellR + 9f, BellR + 9f),
        _ => SpriteBounds.Around(CaseR + 5f, CaseR + 5f),
    };

    public void Paint(IRenderer r, SpriteKey key)
    {
        var f = new ArtFrame(Vector2.Zero, 1f, 1f, false, 0f);
        switch (key.Part)
        {
            case Feet:
                r.FillCircle(new Vector2(1.6f, -2f), CaseR + Edge + 0.6f, Shadow);
                for (var side = -1f; side <= 1f; side += 2f)
                {
                    var foot = new Vector2(side * 6.8f, -10.6f);
                    r.FillEllipse(foot, new Vector2(3.2f, 2.2f), side * 30f, CaseEdge);
                    r.FillEllipse(foot, new Vector2(2.1f, 1.2f), side * 30f, Ink);
                }

                break;
            case Bell:
                PaintBell(r);
                break;
            case Striker:
                var tip = new Vector2(0f, 7.2f);
                ArtShapes.RoundLine(r, Vector2.Zero, tip, 2.4f, CaseEdge);
                r.FillCircle(tip, 2.2f, CaseEdge);
                r.FillCircle(tip, 1.3f, Brass);
                break;
            case Hand:
                ArtShapes.RoundLine(r, Vector2.Zero, new Vector2(0f, 6.4f), 1.1f, Ink);
                r.FillCircle(Vector2.Zero, 1.3f, CaseRed);
                break;
            case Marks:
                PaintMarks(r, Math.Clamp(key.Variant, 1, MarkSteps) / (float)MarkSteps);
                break;
            default:
                PaintCase(r, f);
                break;
        }
    }

    private static void PaintBell(IRenderer r)
    {
        var dome = new Vector2(0f, 3.6f);
        r.FillCircle(dome, BellR + Edge, BrassEdge);
        r.FillCircle(dome, BellR, BrassShade);
        r.FillCircle(new Vector2(-0.6f, 4.3f), BellR - 1f, Brass);
        r.FillEllipse(new Vector2(-1.8f, 6.2f), new Vector2(1.6f, 0.9f), 30f, Color.White.WithAlpha(0.6f));
        r.FillCircle(new Vector2(0f, 3.6f + BellR + 0.8f), 1.5f, BrassEdge);
    }

    private static void PaintCase(IRenderer r, in ArtFrame f)
    {
        r.FillCircle(Vector2.Zero, CaseR + Edge, CaseEdge);
        r.FillCircle(Vector2.Zero, CaseR, CaseShade);
        r.FillCircle(new Vector2(-0.5f, 0.9f), CaseR - 1f, CaseRed);
        r.FillCircle(Vector2.Zero, FaceR + 0.9f, CaseEdge);
        r.FillCircle(Vector2.Zero, FaceR, FaceShade);
        r.FillCircle(new Vector2(0.4f, -0.5f), FaceR - 0.9f, Face);

        // Marks at twelve, three, six and nine.
        for (var i = 0; i < 4; i++)
        {
            var (s, c) = MathF.SinCos(i * MathF.PI * 0.5f);
            r.FillCircle(f.P(s * (FaceR - 2f), c * (FaceR - 2f)), 0.9f, Ink);
        }

        r.FillEllipse(new Vector2(-5.6f, 6f), new Vector2(3.2f, 1.5f), 40f, Color.White.WithAlpha(0.55f));

        // The hour hand stands still; the minute hand is a sprite of its own.
        ArtShapes.RoundLine(r, Vector2.Zero, new Vector2(-3.4f, 3.4f), 1.7f, Ink);
    }

    // Short lines off the right bell, so the ringing reads without sound; mirrored for the left.
    private static void PaintMarks(IRenderer r, float k)
    {
        var ink = Ink.WithAlpha(0.8f);
        for (var i = -1; i <= 1; i++)
        {
            var (s, c) = MathF.SinCos((30f + i * 32f) * (MathF.PI / 180f));
            var dir = new Vector2(c, s);
            ArtShapes.RoundLine(r, dir * (BellR + 2.5f), dir * (BellR + 2.5f + 4.5f * k), 1.2f, ink);
        }
    }
}
