using Roost.Game.Monetisation;

namespace Roost.Game.Progression.Catalogues;

/// <summary>What every catalogue record is looked up by: its shop pack and the gift value that grants it.</summary>
public interface ISkinRecord
{
    TypePackIAP Pack { get; }

    GiftType Gift { get; }
}
