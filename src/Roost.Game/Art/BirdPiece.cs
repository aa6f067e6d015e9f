namespace Roost.Game.Art;

/// <summary>
/// The parts of a bird as <see cref="BirdArt"/> sprites, in the order they are drawn. Most
/// parts' look is the palette index of kind and skin; the rims' look is the kind's mark, the
/// rims' variant their style and growth, the face's variant how far the eyes are open.
/// </summary>
public static class BirdPiece
{
    /// <summary>Flat on the perch under the feet; not squashed or tilted with the body.</summary>
    public const int Shadow = 0;

    public const int RimBody = 1;
    public const int RimHead = 2;

    /// <summary>Pivot on the shoulder, painted folded; turned by the wing angle.</summary>
    public const int RimWing = 3;

    /// <summary>Pivot on the far shoulder, painted folded.</summary>
    public const int FarWing = 4;

    /// <summary>Legs, tail and the body's dark rim.</summary>
    public const int Back = 5;

    /// <summary>Crest or tuft and the head's dark rim, riding on the head.</summary>
    public const int HeadBack = 6;

    public const int BodyFill = 7;
    public const int HeadFill = 8;

    /// <summary>Belly or breast patch, the back's sheen, spots and stripes.</summary>
    public const int BodyFront = 9;

    /// <summary>Pivot on the shoulder, painted folded.</summary>
    public const int NearWing = 10;

    /// <summary>Eyes, beak, cheeks, mask and the second look's bow tie or bow.</summary>
    public const int Face = 11;

    /// <summary>Pivot at the padlock's centre on the chest.</summary>
    public const int Padlock = 12;

    public const int Count = 13;
}
