using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Engine.Particles;
using Roost.Engine.Tweening;
using Roost.Game.Core;
using Roost.Game.Gameplay;
using Roost.Game.UI.Widgets;

namespace Roost.Game.UI;

/// <summary>
/// The win popup: a panel over the board with a next-level button. It blocks taps on
/// the board beneath; its button goes through an interstitial and reloads the board.
/// </summary>
public sealed class WinBox : Component, IOverlay, IPointerTarget, IFadeable
{
    public static readonly Vector2 NextButtonCenter = new(0f, -70f);
    public static readonly Vector2 NextButtonSize = new(240f, 84f);

    private static readonly Color Dim = new(10, 20, 35, 150);
    private static readonly Color Title = new(120, 70, 30);

    private static readonly PlateArt PanelPlate = new(
        new PlateLayer(Vector2.Zero, new Vector2(412f, 342f), 36f, new Color(232, 170, 80)),
        new PlateLayer(Vector2.Zero, new Vector2(400f, 330f), 32f, new Color(255, 248, 232)));

    private static readonly PlateArt ButtonPlate = new(
        new PlateLayer(new Vector2(0f, -6f), NextButtonSize, 30f, new Color(56, 128, 56)),
        new PlateLayer(Vector2.Zero, NextButtonSize, 30f, new Color(92, 184, 92)));

    private bool _pressed;

    public bool isRate;

    public float Alpha { get; set; }

    public int DrawLayer => 1000;

    public int PointerLayer => 1000;

    public bool Interactable => true;

    // Up until its scene goes, so no key reaches the board while the next level loads.
    public bool IsUp => true;

    /// <summary>The popup open in the game that <paramref name="world"/> runs, if any.</summary>
    public static WinBox? CurrentIn(World world) => PerWorld.Find<WinBox>(world);

    public static WinBox Open(World world, bool isRate)
    {
        var go = world.CreateObject(isRate ? "DialogueRate" : "WinBox");
        var box = go.AddComponent(new WinBox { isRate = isRate });
        world.Tweens.Fade(box, 1f, 0.25f);
        PerWorld.Enter(box);
        return box;
    }

    protected override void OnDestroy() => PerWorld.Leave(this);

    protected override void Update()
    {
        // Desktop players can go on with the keyboard too; going back from a won level is going on.
        if (KeyMap.Pressed(this, GameAction.Confirm) || KeyMap.Pressed(this, GameAction.Back))
        {
            OnClickNext();
        }
    }

    public bool HitTest(Vector2 designPoint) => true;

    public void OnPointerDown(Vector2 designPoint)
    {
        var half = NextButtonSize / 2f;
        var d = designPoint - NextButtonCenter;
        if (MathF.Abs(d.X) <= half.X && MathF.Abs(d.Y) <= half.Y)
        {
            OnClickNext();
        }
    }

    public void OnClickNext()
    {
        if (_pressed)
        {
            return;
        }

        _pressed = true;
        var game = GameController.InstanceIn(World);
        if (game == null)
        {
            return;
        }

        game.admobAds.ShowInterstitial(false, "other", () => game.LoadScene("GamePlay"));
    }

    public void Draw(IRenderer renderer)
    {
        float a = Math.Clamp(Alpha, 0f, 1f);
        BasicSprites.DrawRect(renderer, Vector2.Zero, renderer.DesignSize * 2f, Dim.Faded(a));
        float pop = 0.85f + 0.15f * a;
        PanelPlate.Draw(renderer, new Vector2(0f, 30f), pop, a);
        renderer.DrawText(isRate ? "Enjoying Roost?" : "Level complete!", new Vector2(0f, 130f), 44f, Title.Faded(a), TextAlign.Center);
        renderer.DrawText("Every branch has flown empty.", new Vector2(0f, 62f), 22f, Title.Faded(a * 0.8f), TextAlign.Center);
        ButtonPlate.Draw(renderer, NextButtonCenter, 1f, a);
        renderer.DrawText("Next", NextButtonCenter, 40f, Color.White.Faded(a), TextAlign.Center);
    }
}
