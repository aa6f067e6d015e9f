using Roost.Engine.Core;

namespace Roost.Game.Progression;

/// <summary>Floating texts and currency effects; filled in with the reward popups.</summary>
public sealed class MoneyEffectController : Component
{
}
