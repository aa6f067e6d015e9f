/*
 * Names the picture a button shows: RoundButtonPainter keeps one value and passes it to
 * IconPainter, which draws it over the face.
 */
namespace Roost.Game.UI.Widgets;

/// <summary>The pictures the game's buttons carry.</summary>
public enum UiIcon
{
    Settings,
    Replay,
    Skip,
    RemoveAds,
    Shop,
    Undo,
    AddStand,
    Video,
    VibrationOn,
    VibrationOff,
    SoundOn,
    SoundOff,
    MusicOn,
    MusicOff,
    Mechanic,
    Bomb,
    BirdCage,
    EggHammer,
    AlarmClock,
    LockedStand,
    Close,
    Play,
}
