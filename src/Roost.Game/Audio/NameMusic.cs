namespace Roost.Game.Audio;

/// <summary>Sounds many actors ask for at once; each may start only once per its gap.</summary>
public enum NameMusic
{
    None = 0,
    Fly = 1,
    FlyOut = 2,
    Idle = 3,
    Door = 4,
}
