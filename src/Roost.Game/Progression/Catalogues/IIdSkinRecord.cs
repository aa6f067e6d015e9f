namespace Roost.Game.Progression.Catalogues;

/// <summary>A record whose skin is a plain id stored in the profile (branches and themes).</summary>
public interface IIdSkinRecord : ISkinRecord
{
    int Id { get; }
}
