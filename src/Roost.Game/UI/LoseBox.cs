using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Engine.Particles;
using Roost.Engine.Tweening;
using Roost.Game.Gameplay;
using Roost.Game.UI.Widgets;

namespace Roost.Game.UI;

/// <summary>
/// The level-failed panel, opened after a bomb has gone off. It blocks the board beneath;
/// its one button (or Enter) replays the level through an interstitial. One box per game,
/// made on first use and found through the world.
/// </summary>
public sealed class LoseBox : Component, IOverlay, IPointerTarget, IFadeable
{
    public const string TitleText = "Level failed";
    public const string LineText = "The bomb went off. Try again!";
    public const string ReplayText = "Replay";

    public static readonly Vector2 ReplayButtonCenter = new(0f, -60f);
    public static readonly Vector2 ReplayButtonSize = new(250f, 88f);

    private static readonly Vector2 PanelCenter = new(0f, 30f);
    private static readonly Color Dim = new(20, 10, 14, 160);
    private static readonly Color Title = new(150, 44, 32);
    private static readonly Color Line = new(110, 70, 56);

    private static readonly PlateArt PanelPlate = new(
        new PlateLayer(new Vector2(0f, -8f), new Vector2(424f, 334f), 38f, new Color(60, 20, 20, 60)),
        new PlateLayer(Vector2.Zero, new Vector2(424f, 334f), 38f, new Color(214, 92, 70)),
        new PlateLayer(Vector2.Zero, new Vector2(410f, 320f), 32f, new Color(255, 244, 236)));

    // The lip stays put and the face sinks onto it, so they are two sprites.
    private static readonly PlateArt ButtonLip = new(
        new PlateLayer(Vector2.Zero, ReplayButtonSize, ReplayButtonSize.Y * 0.45f, new Color(52, 122, 50)));

    private static readonly PlateArt ButtonFace = new(
        new PlateLayer(Vector2.Zero, ReplayButtonSize, ReplayButtonSize.Y * 0.45f, new Color(98, 190, 88)),
        new PlateLayer(new Vector2(-ReplayButtonSize.X * 0.37f, ReplayButtonSize.Y * 0.27f), new Vector2(ReplayButtonSize.X * 0.14f, ReplayButtonSize.Y * 0.12f), 0f, Color.White.WithAlpha(0.4f), Ellipse: true, Rotation: 14f));

    private bool _pressed;

    public float Alpha { get; set; }

    public int DrawLayer => 1000;

    public int PointerLayer => 1000;

    public bool Interactable => true;

    public bool IsShown => !IsDestroyed && gameObject.ActiveSelf;

    public bool IsUp => IsShown;

    /// <summary>The game's box, made hidden on first use; the last two arguments are accepted and not used.</summary>
    public static LoseBox Setup(World world, bool isSaveBox, Action? actionOpenBoxSave)
    {
        var box = Find(world);
        if (box == null)
        {
            var go = world.CreateObject("LoseBox");
            box = go.AddComponent<LoseBox>();
            go.ActiveSelf = false;
        }

        return box;
    }

    /// <summary>The box of this game, shown or not, or null when none was made.</summary>
    public static LoseBox? Find(World world)
    {
        foreach (var box in world.FindAll<LoseBox>())
        {
            return box;
        }

        return null;
    }

    public void Show()
    {
        _pressed = false;
        gameObject.ActiveSelf = true;
        World.Tweens.Kill(this);
        Alpha = 0f;
        World.Tweens.Fade(this, 1f, 0.25f);
    }

    public void Close() => gameObject.ActiveSelf = false;

    protected override void Update()
    {
        // Replay is the panel's only way out, so back takes it too.
        if (KeyMap.Pressed(this, GameAction.Confirm) || KeyMap.Pressed(this, GameAction.Back))
        {
            OnClickReplay();
        }
    }

    public bool HitTest(Vector2 designPoint) => true;

    public void OnPointerDown(Vector2 designPoint)
    {
        var d = designPoint - ReplayButtonCenter;
        if (MathF.Abs(d.X) <= ReplayButtonSize.X / 2f && MathF.Abs(d.Y) <= ReplayButtonSize.Y / 2f)
        {
            OnClickReplay();
        }
    }

    /// <summary>Replays the level: the level counter is unchanged, so the same level loads again.</summary>
    public void OnClickReplay()
    {
        var game = GameController.InstanceIn(World);
        if (_pressed || game == null)
        {
            return;
        }

        _pressed = true;
        game.musicManager.PlaySingle("Click");
        game.admobAds.ShowInterstitial(false, "other", () =>
        {
            Close();
            game.LoadScene(GamePlayScene.Name);
        });
    }

    public void Draw(IRenderer renderer)
    {
        float a = Math.Clamp(Alpha, 0f, 1f);
        BasicSprites.DrawRect(renderer, Vector2.Zero, renderer.DesignSize * 2f, Dim.Faded(a));
        float pop = 0.85f + 0.15f * a;
        PanelPlate.Draw(renderer, PanelCenter, pop, a);
        renderer.DrawText(TitleText, new Vector2(0f, 128f), 46f, Title.Faded(a), TextAlign.Center);
        renderer.DrawText(LineText, new Vector2(0f, 62f), 22f, Line.Faded(a), TextAlign.Center);

        DrawReplayButton(renderer, a, pop);
    }

    private void DrawReplayButton(IRenderer renderer, float a, float pop)
    {
        // The face sinks onto its lip while the press is on its way.
        float sink = _pressed ? 4f : 0f;
        var face = ReplayButtonCenter + new Vector2(0f, -sink);
        ButtonLip.Draw(renderer, ReplayButtonCenter + new Vector2(0f, -7f), pop, a);
        ButtonFace.Draw(renderer, face, pop, a);
        var white = Color.White.Faded(a);
        IconPainter.Draw(renderer, UiIcon.Replay, face + new Vector2(-70f, 0f) * pop, 44f * pop, white);
        renderer.DrawText(ReplayText, face + new Vector2(22f, 0f) * pop, 40f * pop, white, TextAlign.Center);
    }
}
