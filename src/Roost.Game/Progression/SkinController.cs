using Roost.Engine.Core;

namespace Roost.Game.Progression;

/// <summary>Applies the owned skins to the board; the bird skin list is what birds read.</summary>
public sealed class SkinController : Component
{
    public List<BirdSkin> lsBirdSkins = new();

    public void Init() { }
}
