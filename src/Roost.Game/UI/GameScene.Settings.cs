/*
 * Handles the settings toggles and the paid mechanics button of the gameplay screen. The settings
 * button slides three toggles out or back, and each toggle flips a profile switch through
 * ProfileToggles and has the icons refreshed. InitExtral shows the mechanics button and binds its
 * release; OnClickBuyExtral then runs that release once a rewarded video has paid out. Init should
 * come before InitExtral, since Init makes the mechanics button unclickable and shrinks it to
 * nothing.
 */
using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.UI;
using Roost.Game.Gameplay;
using Roost.Game.Monetisation;
using Roost.Game.Services;
using Roost.Game.UI.Widgets;

namespace Roost.Game.UI;

public sealed partial class GameScene
{
    /// <summary>Seconds the toggles take to slide out or back.</summary>
    public const float ToggleSlideSeconds = 0.5f;

    public void OnClickSetting()
    {
        Click();
        Ads.ShowInterstitial(false, "other", () =>
        {
            isShowSetting = !isShowSetting;
            foreach (var (toggle, posOn) in ToggleSlots)
            {
                // A slide still under way would compete with the new one, and a slide back that
                // finished late would hide a toggle just reopened.
                World.Tweens.Kill(toggle.transform);
                if (isShowSetting)
                {
                    // The toggle has to be active to be seen sliding out, while on the way back it
                    // is hidden only once it has reached the settings button.
                    toggle.gameObject.ActiveSelf = true;
                    World.Tweens.MoveLocalY(toggle.transform, posOn.Y, ToggleSlideSeconds);
                }
                else
                {
                    var t = toggle;
                    World.Tweens.MoveLocalY(t.transform, settingBtn.transform.LocalPosition.Y, ToggleSlideSeconds)
                        .OnComplete(() => t.gameObject.ActiveSelf = false);
                }
            }
        });
    }

    public void OnClickVibration()
    {
        Click();
        ProfileToggles.Flip(World, ProfileSwitch.Vibration, RefreshToggleIcons);
    }

    public void OnClickSound()
    {
        Click();
        ProfileToggles.Flip(World, ProfileSwitch.Sound, RefreshToggleIcons);
    }

    public void OnClickMusic()
    {
        Click();
        ProfileToggles.Flip(World, ProfileSwitch.Music, RefreshToggleIcons);
    }

    /// <summary>Shows the mechanics button for a kind of mechanic and binds its paid release.</summary>
    public void InitExtral(Levels.ExtralPlayType type, UiIcon iconExtral, Action actionExtralDone)
    {
        extralBtn.gameObject.ActiveSelf = true;
        if (extralBtn.painter is RoundButtonPainter painter)
        {
            painter.Icon = iconExtral;
        }

        // The button grows from nothing on each call, so an earlier scale tween is stopped before
        // the scale is reset.
        World.Tweens.Kill(extralBtn.transform);
        extralBtn.transform.LocalScale = Vector3.Zero;
        World.Tweens.Scale(extralBtn.transform, Vector3.One, 0.3f);
        // This must follow the activation above, because ActiveExtral ignores a button that is not
        // active.
        ActiveExtral(true);
        extralBtn.onClick = () => OnClickBuyExtral(actionExtralDone);
    }

    public void ActiveExtral(bool isActive)
    {
        if (extralBtn.gameObject.ActiveSelf)
        {
            // A request to enable is refused once the mechanic has been released or the level is
            // lost; a request to disable goes through.
            extralBtn.interactable = isActive && !isExtralSuccess && !IsLost;
        }
    }

    public void OnClickBuyExtral(Action actionExtralDone)
    {
        if (IsLost)
        {
            return;
        }

        Click();
        ShowVideo(() =>
        {
            // Paid for before the bomb went off: the level is lost all the same.
            if (IsLost)
            {
                return;
            }

            // Both are set before the release runs, so a call to ActiveExtral made during it can't
            // enable the button again.
            extralBtn.interactable = false;
            isExtralSuccess = true;
            actionExtralDone();
        }, ActionWatchVideo.BuyExtral);
    }

    private (UiButton Toggle, Vector3 PosOn)[] ToggleSlots =>
        [(vibrationBtn, vibrationPosOn), (soundBtn, soundPosOn), (musicBtn, musicPosOn)];

    /// <summary>
    /// Reads all three switches from the profile, so the icons show the stored settings and not the
    /// last click.
    /// </summary>
    private void RefreshToggleIcons()
    {
        SetIcon(vibrationBtn, ProfileToggles.IconOf(ProfileSwitch.Vibration, Profile.OnVibration));
        SetIcon(soundBtn, ProfileToggles.IconOf(ProfileSwitch.Sound, Profile.OnSound));
        SetIcon(musicBtn, ProfileToggles.IconOf(ProfileSwitch.Music, Profile.OnMusic));
    }

    private static void SetIcon(UiButton button, UiIcon icon)
    {
        if (button.painter is RoundButtonPainter painter)
        {
            painter.Icon = icon;
        }
    }

    /// <summary>Which icon a toggle shows now (tests and the dump read it).</summary>
    public static UiIcon? IconOf(UiButton button) => (button.painter as RoundButtonPainter)?.Icon;
}
