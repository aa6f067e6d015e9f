using Roost.Engine.Core;

namespace Roost.Game.Mechanics;

/// <summary>Base of the special mechanics placed on birds and stands.</summary>
public abstract class ExtralPlayBase : Component
{
}
