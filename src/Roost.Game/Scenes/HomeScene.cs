using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Engine.UI;
using Roost.Game.Gameplay;

namespace Roost.Game.Scenes;

/// <summary>The home screen: the play button starts the game; the versus button is not open yet.</summary>
public sealed class HomeScene : BaseScene, IDrawable
{
    public const string PlayKey = "PLAY";
    public const string VersusKey = "PLAY_PVP";
    public const int ButtonLayer = 10;

    public static readonly Color LabelShadow = new(30, 40, 30, 150);

    public UiButton playPVEBtn = null!;
    public UiButton playPVPBtn = null!;

    private LocalText? _play;
    private LocalText? _versus;

    public int DrawLayer => ButtonLayer + 1;

    protected override void Awake()
    {
        _play = new LocalText(World, PlayKey);
        _versus = new LocalText(World, VersusKey);
    }

    protected override void OnDestroy()
    {
        _play?.Detach();
        _versus?.Detach();
    }

    public void Init()
    {
        playPVEBtn.onClick = OnClickPlayPVE;
        playPVPBtn.onClick = OnClickPlayPVP;
    }

    public void OnClickPlayPVE() => GameController.InstanceIn(World)?.LoadScene(SceneName.GAME_PLAY);

    public void OnClickPlayPVP()
    {
    }

    // Home is the first screen: the back key has nothing to go back to.
    public override void OnEscapeWhenStackBoxEmpty()
    {
    }

    public void Draw(IRenderer renderer)
    {
        Label(renderer, playPVEBtn, _play, 52f);
        Label(renderer, playPVPBtn, _versus, 34f);
    }

    private static void Label(IRenderer renderer, UiButton button, LocalText? text, float size)
    {
        if (text == null || !button.gameObject.ActiveInHierarchy)
        {
            return;
        }

        // Rides the button's face: a little above its centre, sinking while it is pressed.
        float scale = MathF.Abs(button.transform.LossyScale.Y) * (1f - (UiButton.PressDip * button.PressAmount));
        var at = button.transform.Position2 + new Vector2(0f, (4f - (6f * button.PressAmount)) * scale);
        renderer.DrawText(text.Value, at + new Vector2(2f, -3f), size * scale, LabelShadow, TextAlign.Center);
        renderer.DrawText(text.Value, at, size * scale, Color.White, TextAlign.Center);
    }
}
