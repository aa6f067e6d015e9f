using System.Numerics;

namespace Roost.Game.Art;

/// <summary>One tutorial card this frame: where, how big, how opaque and what it says.</summary>
public struct TutorialCard
{
    public Vector2 Center;

    public Vector2 Size;

    public float Alpha;

    public MechanicPicture Picture;

    public string FirstLine;

    public string SecondLine;

    /// <summary>Text size that fits both lines in the card; the panel measures it once.</summary>
    public float TextSize;

    /// <summary>Seconds of game time, for the picture's small idle motion.</summary>
    public float Time;
}
