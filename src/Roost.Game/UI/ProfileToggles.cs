using Roost.Engine.Core;
using Roost.Game.Gameplay;
using Roost.Game.Progression;
using Roost.Game.Services;
using Roost.Game.UI.Widgets;

namespace Roost.Game.UI;

/// <summary>Flipping a profile switch, as the gameplay toggles and the settings popup both do it: through an interstitial.</summary>
public static class ProfileToggles
{
    public static bool IsOn(UseProfile profile, ProfileSwitch which) => which switch
    {
        ProfileSwitch.Vibration => profile.OnVibration,
        ProfileSwitch.Sound => profile.OnSound,
        _ => profile.OnMusic,
    };

    public static UiIcon IconOf(ProfileSwitch which, bool on) => which switch
    {
        ProfileSwitch.Vibration => on ? UiIcon.VibrationOn : UiIcon.VibrationOff,
        ProfileSwitch.Sound => on ? UiIcon.SoundOn : UiIcon.SoundOff,
        _ => on ? UiIcon.MusicOn : UiIcon.MusicOff,
    };

    /// <summary>Flips the switch once the interstitial (if any) has closed, then runs <paramref name="refresh"/>; vibration switched on buzzes.</summary>
    public static void Flip(World world, ProfileSwitch which, Action refresh)
    {
        var game = GameController.InstanceIn(world);
        if (game == null)
        {
            return;
        }

        game.admobAds.ShowInterstitial(false, "other", () =>
        {
            var profile = game.useProfile;
            bool on = !IsOn(profile, which);
            switch (which)
            {
                case ProfileSwitch.Vibration: profile.OnVibration = on; break;
                case ProfileSwitch.Sound: profile.OnSound = on; break;
                default: profile.OnMusic = on; break;
            }

            refresh();
            if (which == ProfileSwitch.Vibration && on)
            {
                Haptics.In(world).Success();
            }
        });
    }
}
