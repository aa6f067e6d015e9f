using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.Drawing;

namespace Roost.Game.Localisation;

/// <summary>
/// Which way the player reads. Layouts are written left to right; in a right-to-left language a
/// row reads from the right, so its x positions and its text alignment mirror about the centre.
/// </summary>
public readonly record struct ReadingDirection(bool RightToLeft)
{
    public static readonly ReadingDirection LeftToRight = new(false);

    /// <summary>The direction of the language the game now shows.</summary>
    public static ReadingDirection In(World world) =>
        new(Languages.ByName(Localization.In(world).CurrentLanguage)?.RightToLeft ?? false);

    /// <summary>1 left to right, -1 right to left.</summary>
    public float Side => RightToLeft ? -1f : 1f;

    public float X(float leftToRight) => leftToRight * Side;

    public Vector2 Place(Vector2 leftToRight) => new(X(leftToRight.X), leftToRight.Y);

    /// <summary>Text set flush to the start of a line: left becomes right and right left; centred stays.</summary>
    public TextAlign Align(TextAlign leftToRight) => !RightToLeft ? leftToRight : leftToRight switch
    {
        TextAlign.Left => TextAlign.Right,
        TextAlign.Right => TextAlign.Left,
        _ => leftToRight,
    };
}
