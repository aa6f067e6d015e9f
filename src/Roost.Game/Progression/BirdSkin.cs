namespace Roost.Game.Progression;

/// <summary>One bird skin in use: the bird kind (1 to 10) and its look (0 default, 1 alternative).</summary>
public sealed class BirdSkin
{
    public int idBird;
    public int idSkin;
}
