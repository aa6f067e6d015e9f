using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Engine.UI;
using Roost.Game.Gameplay;
using Roost.Game.Localisation;
using Roost.Game.UI.Widgets;

namespace Roost.Game.UI;

/// <summary>
/// The level-failed popup, opened after a bomb has gone off. Its one way out, replay (or
/// Enter, or back), goes through an interstitial and reloads the same level.
/// </summary>
public sealed class LoseBox : BaseBox
{
    public const string ResourcePath = "UI/Popups/LoseBox";

    public static readonly Vector2 ReplayButtonCenter = new(0f, -60f);
    public static readonly Vector2 ReplayButtonSize = new(250f, 88f);

    private static readonly BoxPanel Panel = new(new Vector2(424f, 334f), BoxPanel.RedRim, new Color(150, 44, 32));

    private readonly LabelButtonPainter _replayLabel = new(RoundButtonPainter.Green, ReplayButtonSize, 40f);
    private string _title = "";
    private string _line = "";
    private bool _pressed;

    public UiButton replayBtn = null!;

    public bool IsShown => IsOpen;

    /// <summary>The game's lose popup, made hidden on first use; the two arguments are not used.</summary>
    public static LoseBox Setup(World world, bool isSaveBox = false, Action? actionOpenBoxSave = null) =>
        PopupRegistry.In(world).Get<LoseBox>(world, ResourcePath);

    /// <summary>The popup of this game, shown or not, or null when none was made.</summary>
    public static LoseBox? Find(World world) => PopupRegistry.In(world).Existing(ResourcePath) as LoseBox;

    protected override void OnAwake() =>
        replayBtn = AddButton("ReplayBtn", ReplayButtonCenter, ReplayButtonSize, _replayLabel, OnClickReplay);

    public override void Show()
    {
        _pressed = false;
        base.Show();
        Game?.musicManager.PlayLoseSound();
    }

    protected override void OnLocalize()
    {
        _title = Text(TextKeys.LevelFailed);
        _line = Text(TextKeys.LoseLine);
        _replayLabel.Text = Text(TextKeys.Replay);
    }

    protected override void Update()
    {
        if (KeyMap.Pressed(this, GameAction.Confirm))
        {
            OnClickReplay();
        }
    }

    // Replay is the only way out, so back takes it too.
    public override void OnBackKey() => OnClickReplay();

    /// <summary>The level counter is unchanged, so the same level loads again.</summary>
    public void OnClickReplay()
    {
        var game = Game;
        if (_pressed || game == null)
        {
            return;
        }

        _pressed = true;
        Click();
        game.admobAds.ShowInterstitial(false, "other", () =>
        {
            Close();
            game.LoadScene(GamePlayScene.Name);
        });
    }

    protected override void DrawPanel(IRenderer renderer, float scale) =>
        Panel.Draw(renderer, new Vector2(0f, 30f), scale, _title, _line);
}
