using Roost.Engine.Core;

namespace Roost.Game.Progression;

/// <summary>Skin and reward catalogues; the branch pictures are drawn from code, one look per skin id.</summary>
public sealed class DataContain : Component
{
}
