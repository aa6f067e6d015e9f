namespace Roost.Game.Audio;

/// <summary>The sound manager's own three sources.</summary>
public enum SourceAudio
{
    Music = 0,
    Effect = 1,
    UI = 2,
}
