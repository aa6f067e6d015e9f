namespace Roost.Game.Progression;

/// <summary>
/// One bird skin: the bird kind (1 to 10) and its look (0 default, 1 alternative). Two
/// records with the same ids are the same skin, so lists decoded at different times compare.
/// </summary>
public sealed class BirdSkin : IEquatable<BirdSkin>
{
    public int idBird;
    public int idSkin;

    public BirdSkin() { }

    public BirdSkin(int idBird, int idSkin)
    {
        this.idBird = idBird;
        this.idSkin = idSkin;
    }

    public bool Equals(BirdSkin? other) => other is not null && other.idBird == idBird && other.idSkin == idSkin;

    public override bool Equals(object? obj) => Equals(obj as BirdSkin);

    public override int GetHashCode() => HashCode.Combine(idBird, idSkin);

    public override string ToString() => $"bird {idBird} look {idSkin}";
}
