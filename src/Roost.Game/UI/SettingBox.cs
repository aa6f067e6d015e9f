using System.Globalization;
using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Engine.UI;
using Roost.Game.Localisation;
using Roost.Game.UI.Widgets;

namespace Roost.Game.UI;

/// <summary>
/// The settings popup: vibration, sound and music switches (through an interstitial), the
/// language (a button that steps through the game's languages, each by its own name),
/// restoring purchases and the privacy policy.
/// </summary>
public sealed class SettingBox : BaseBox
{
    public const string ResourcePath = "UI/Popups/SettingBox";

    /// <summary>The setting that holds the address of the privacy policy.</summary>
    public const string PolicyLinkKey = "LinkPolicy";

    public static readonly Vector2 ToggleSize = new(76f, 76f);
    public static readonly Vector2 WideSize = new(300f, 72f);
    public static readonly Vector2 LanguageSize = new(200f, 64f);
    public static readonly Vector2 CloseButtonCenter = new(222f, 312f);
    public static readonly Vector2 CloseButtonSize = new(64f, 64f);

    private static readonly BoxPanel Panel = new(new Vector2(460f, 640f), BoxPanel.BlueRim, new Color(40, 70, 120));
    private static readonly ProfileSwitch[] Switches = [ProfileSwitch.Vibration, ProfileSwitch.Sound, ProfileSwitch.Music];
    private static readonly string[] SwitchKeys = [TextKeys.Vibration, TextKeys.Sound, TextKeys.Music];
    private static readonly Color Warning = new(176, 52, 40);

    // Labels stand left of the switches and stop short of them.
    private const float LabelLeft = -180f;
    private const float LabelRoom = 250f;

    private readonly RoundButtonPainter[] _switchIcons = new RoundButtonPainter[3];
    private readonly string[] _switchTexts = ["", "", ""];
    private readonly LabelButtonPainter _restoreLabel = new(RoundButtonPainter.Purple, WideSize, 30f);
    private readonly LabelButtonPainter _policyLabel = new(RoundButtonPainter.Teal, WideSize, 30f);
    private readonly LabelButtonPainter _languageLabel = new(RoundButtonPainter.Blue, LanguageSize, 28f);
    private string _title = "";
    private string _languageCaption = "";

    /// <summary>What the language entry says when this machine has no font for the chosen language; empty when it has.</summary>
    public string languageNote = "";

    public UiButton vibrationBtn = null!;
    public UiButton soundBtn = null!;
    public UiButton musicBtn = null!;
    public UiButton restorePurchaseBtn = null!;
    public UiButton policyBtn = null!;
    public UiButton languageBtn = null!;
    public UiButton closeBtn = null!;

    /// <summary>Where switch <paramref name="index"/> (vibration, sound, music) sits.</summary>
    public static Vector2 SwitchCenter(int index) => new(130f, 180f - index * 84f);

    public static Vector2 LanguageCenter => new(68f, -76f);

    public static Vector2 RestoreCenter => new(0f, -176f);

    public static Vector2 PolicyCenter => new(0f, -256f);

    /// <summary>The language's own name, as its button shows it.</summary>
    public string LanguageShown => _languageLabel.Text;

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
            buttons[i] = AddRowButton(which + "Btn", SwitchCenter(i), ToggleSize, _switchIcons[i], () => OnClickSwitch(which));
        }

        (vibrationBtn, soundBtn, musicBtn) = (buttons[0], buttons[1], buttons[2]);
        restorePurchaseBtn = AddButton("RestoreBtn", RestoreCenter, WideSize, _restoreLabel, OnClickRestore);
        policyBtn = AddButton("PolicyBtn", PolicyCenter, WideSize, _policyLabel, OnClickPolicy);
        languageBtn = AddRowButton("LanguageBtn", LanguageCenter, LanguageSize, _languageLabel, OnClickLanguage);
        closeBtn = AddCloseButton(CloseButtonCenter, CloseButtonSize, () =>
            {
                Click();
                Close();
            });
    }

    protected override void OnLocalize()
    {
        _title = Text(TextKeys.Settings);
        for (int i = 0; i < SwitchKeys.Length; i++)
        {
            _switchTexts[i] = Text(SwitchKeys[i]);
        }

        _restoreLabel.Text = Text(TextKeys.RestorePurchases);
        _policyLabel.Text = Text(TextKeys.PrivacyPolicy);
        _languageCaption = Text(TextKeys.Language);
        var language = Languages.ByName(Localization.In(World).CurrentLanguage) ?? Languages.All[0];
        _languageLabel.Text = language.NativeName;
        // Said in English: the chosen language's own letters are the ones this machine cannot draw.
        languageNote = FontPackages.Missing(language, World.TryGetService<IGlyphLookup>()) is { } package
            ? string.Format(CultureInfo.InvariantCulture, Localization.In(World).GetEnglish(TextKeys.FontMissing), package)
            : "";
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

    /// <summary>Moves on to the next of the game's languages; every text on screen follows at once.</summary>
    public void OnClickLanguage()
    {
        Click();
        var table = Localization.In(World);
        var names = World.TryGetService<LocalizeService>()?.SupportedLanguage;
        if (names is not { Count: > 0 })
        {
            return;
        }

        int at = -1;
        for (int i = 0; i < names.Count; i++)
        {
            if (names[i] == table.CurrentLanguage)
            {
                at = i;
            }
        }

        table.SetLanguage(names[(at + 1) % names.Count]);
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
            Label(renderer, _switchTexts[i], SwitchCenter(i).Y, scale, ink);
        }

        // The language caption has the room beside its button.
        FittedText.Draw(renderer, _languageCaption, new Vector2(Reading.X(LabelLeft), LanguageCenter.Y) * scale, 30f * scale,
            (LanguageCenter.X - LanguageSize.X * 0.5f - LabelLeft - 20f) * scale, ink, LabelAlign);
        if (languageNote.Length > 0)
        {
            FittedText.Draw(renderer, languageNote, new Vector2(0f, LanguageCenter.Y - 48f) * scale, 20f * scale, 420f * scale, Warning, TextAlign.Center);
        }
    }

    // Labels stand at the start of their row, the side a reader begins from.
    private TextAlign LabelAlign => Reading.Align(TextAlign.Left);

    private void Label(IRenderer renderer, string text, float y, float scale, Color ink) =>
        FittedText.Draw(renderer, text, new Vector2(Reading.X(LabelLeft), y) * scale, 30f * scale, LabelRoom * scale, ink, LabelAlign);
}
