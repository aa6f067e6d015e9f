using System.Globalization;
using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Engine.Tweening;
using Roost.Game.Art;

namespace Roost.Game.Mechanics;

/// <summary>One padlock on a locked stand's cage, showing the number of the key that opens it.</summary>
public sealed class PadlockPiece : Component, IDrawable
{
    public readonly SkeletonGraphic graphic = new(PadlockRig.Data);

    /// <summary>The cage front it belongs to; the padlock fades with it.</summary>
    public IFadeable? group;

    // A little larger than art size, so the numbers read at a glance.
    private const float Size = 1.3f;

    private int _number;
    private string? _text;

    public int DrawLayer => 26;

    /// <summary>Puts on the look of key <paramref name="number"/>: a combined skin holding "skin-{number}".</summary>
    public void UseSkin(int number)
    {
        graphic.SetCombinedSkin("new-skin", PadlockRig.SkinName(number));
        _text = graphic.skeleton.GetAttachment(PadlockRig.NumberSlot);
        _number = int.TryParse(_text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var shown) ? shown : 0;
    }

    /// <summary>The number the padlock shows, or null when its skin has none.</summary>
    public string? NumberShown => _text;

    public void Draw(IRenderer renderer)
    {
        var skeleton = graphic.skeleton;
        var body = skeleton.FindBone(PadlockRig.Body)!;
        var shackle = skeleton.FindBone(PadlockRig.Shackle)!;
        float alpha = skeleton.FindBone(PadlockRig.Fade)!.ScaleX * (group?.Alpha ?? 1f);
        float unit = System.MathF.Abs(transform.LossyScale.Y) * Size;
        var at = transform.Position2 + new System.Numerics.Vector2(body.X, body.Y) * unit;
        PadlockPainter.Draw(renderer, at, unit * body.ScaleX, body.Rotation, shackle.Y, shackle.Rotation, _number, _text, alpha);
    }
}
