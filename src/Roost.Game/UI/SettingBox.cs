using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Engine.UI;
using Roost.Game.UI.Widgets;

namespace Roost.Game.UI;

/// <summary>
/// The settings popup: vibration, sound and music switches (through an interstitial),
/// restoring purchases and the privacy policy.
/// </summary>
public sealed class SettingBox : BaseBox
{
    public const string ResourcePath = "UI/Popups/SettingBox";

    /// <summary>The setting that holds the address of the privacy policy.</summary>
    public const string PolicyLinkKey = "LinkPolicy";

    public static readonly Vector2 ToggleSize = new(76f, 76f);
    public static readonly Vector2 WideSize = new(300f, 72f);
    public static readonly Vector2 CloseButtonCenter = new(222f, 272f);
    public static readonly Vector2 CloseButtonSize = new(64f, 64f);

    private static readonly BoxPanel Panel = new(new Vector2(460f, 560f), BoxPanel.BlueRim, new Color(40, 70, 120));
    private static readonly ProfileSwitch[] Switches = [ProfileSwitch.Vibration, ProfileSwitch.Sound, ProfileSwitch.Music];
    private static readonly string[] SwitchKeys = ["VIBRATION", "SOUND", "MUSIC"];

    private readonly RoundButtonPainter[] _switchIcons = new RoundButtonPainter[3];
    private readonly string[] _switchTexts = ["", "", ""];
    private readonly LabelButtonPainter _restoreLabel = new(RoundButtonPainter.Purple, WideSize, 30f);
    private readonly LabelButtonPainter _policyLabel = new(RoundButtonPainter.Teal, WideSize, 30f);
    private string _title = "";

    public UiButton vibrationBtn = null!;
    public UiButton soundBtn = null!;
    public UiButton musicBtn = null!;
    public UiButton restorePurchaseBtn = null!;
    public UiButton policyBtn = null!;
    public UiButton closeBtn = null!;

    /// <summary>Where switch <paramref name="index"/> (vibration, sound, music) sits.</summary>
    public static Vector2 SwitchCenter(int index) => new(130f, 140f - index * 92f);

    public static Vector2 RestoreCenter => new(0f, -135f);

    public static Vector2 PolicyCenter => new(0f, -215f);

    /// <summary>The game's settings popup, made on first use, shown and refreshed.</summary>
    public static SettingBox Setup(World world)
    {
        var box = PopupRegistry.In(world).Get<SettingBox>(world, ResourcePath);
        box.Show();
        box.Refresh();
        return box;
    }

    public UiIcon IconOf(ProfileSwitch which) => _switchIcons[(int)which].Icon;

    protected override void OnAwake()
    {
        var buttons = new UiButton[3];
        for (int i = 0; i < Switches.Length; i++)
        {
            var which = Switches[i];
            _switchIcons[i] = new RoundButtonPainter(ProfileToggles.IconOf(which, true), RoundButtonPainter.Teal, ToggleSize);
            buttons[i] = AddButton(which + "Btn", SwitchCenter(i), ToggleSize, _switchIcons[i], () => OnClickSwitch(which));
        }

        (vibrationBtn, soundBtn, musicBtn) = (buttons[0], buttons[1], buttons[2]);
        restorePurchaseBtn = AddButton("RestoreBtn", RestoreCenter, WideSize, _restoreLabel, OnClickRestore);
        policyBtn = AddButton("PolicyBtn", PolicyCenter, WideSize, _policyLabel, OnClickPolicy);
        closeBtn = AddCloseButton(CloseButtonCenter, CloseButtonSize, () =>
            {
                Click();
                Close();
            });
    }

    public override void Show()
    {
        _title = Text("SETTINGS");
        for (int i = 0; i < SwitchKeys.Length; i++)
        {
            _switchTexts[i] = Text(SwitchKeys[i]);
        }

        _restoreLabel.Text = Text("RESTORE_PURCHASES");
        _policyLabel.Text = Text("PRIVACY_POLICY");
        base.Show();
    }

    /// <summary>Each switch shows the profile's state.</summary>
    public void Refresh()
    {
        if (Game is not { } game)
        {
            return;
        }

        for (int i = 0; i < Switches.Length; i++)
        {
            _switchIcons[i].Icon = ProfileToggles.IconOf(Switches[i], ProfileToggles.IsOn(game.useProfile, Switches[i]));
        }
    }

    public void OnClickSwitch(ProfileSwitch which)
    {
        Click();
        ProfileToggles.Flip(World, which, Refresh);
    }

    public void OnClickRestore()
    {
        Click();
        Game?.iapController.RestorePurchases();
    }

    public void OnClickPolicy()
    {
        Click();
        LinkOpener.TryOpen(World, PolicyLinkKey);
    }

    protected override void DrawPanel(IRenderer renderer, float scale)
    {
        Panel.Draw(renderer, new Vector2(0f, 0f), scale, _title);
        var ink = Panel.TitleColor;
        for (int i = 0; i < _switchTexts.Length; i++)
        {
            renderer.DrawText(_switchTexts[i], new Vector2(-180f, SwitchCenter(i).Y) * scale, 30f * scale, ink, TextAlign.Left);
        }
    }
}
