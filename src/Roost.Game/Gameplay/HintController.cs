using Roost.Engine.Core;

namespace Roost.Game.Gameplay;

/// <summary>Hint search; it learns the level here and searches on request (to come).</summary>
public sealed class HintController : Component
{
    public int level;

    public void Init(int levelNumber) => level = levelNumber;
}
