/*
 * Creates the gameplay screen's object and its buttons at fixed positions. Create makes each
 * button through Button, stores it on a new GameScene, and attaches that component last. The
 * buttons have no click actions yet; GameScene.Init binds them and hides the toggles, so it has to
 * run before the screen can be used.
 */
using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Engine.UI;
using Roost.Game.UI.Widgets;

namespace Roost.Game.UI;

/// <summary>
/// Lays the gameplay screen out: a top row beside the caption, a bottom row under the
/// board, and the settings toggles that slide down from the settings button.
/// </summary>
public static class GameSceneBuilder
{
    /// <summary>
    /// Also the height of the level caption, which is drawn at x 0 between the buttons at -145 and
    /// 145. Those are 64 wide, so their inner edges leave 226 units for it.
    /// </summary>
    public const float TopRowY = 420f;
    public const float BottomRowY = -372f;
    /// <summary>
    /// The screen's own drawing sits 10 layers above this, and the toggles one below.
    /// </summary>
    public const int ButtonLayer = 600;
    private static readonly Vector2 Small = new(64f, 64f);
    private static readonly Vector2 Large = new(86f, 86f);

    /// <summary>
    /// The slid-out toggles stand at 340, 265 and 190: 75 apart at 64 high, which leaves 11 between
    /// them.
    /// </summary>
    public static GameScene Create(World world, Transform parent)
    {
        var go = world.CreateObject("GameScene", parent);
        var screen = new GameScene
        {
            settingBtn = Button(world, go, "Setting", UiIcon.Settings, RoundButtonPainter.Blue, Small, new(-225f, TopRowY)),
            removeADSBtn = Button(world, go, "RemoveAds", UiIcon.RemoveAds, RoundButtonPainter.Red, Small, new(-145f, TopRowY)),
            skipBtn = Button(world, go, "Skip", UiIcon.Skip, RoundButtonPainter.Orange, Small, new(145f, TopRowY)),
            replayBtn = Button(world, go, "Replay", UiIcon.Replay, RoundButtonPainter.Green, Small, new(225f, TopRowY)),
            shopBtn = Button(world, go, "Shop", UiIcon.Shop, RoundButtonPainter.Purple, Large, new(-200f, BottomRowY)),
            returnBtn = Button(world, go, "Return", UiIcon.Undo, RoundButtonPainter.Blue, Large, new(-67f, BottomRowY)),
            buyStandBtn = Button(world, go, "BuyStand", UiIcon.AddStand, RoundButtonPainter.Green, Large, new(67f, BottomRowY)),
            extralBtn = Button(world, go, "Extral", UiIcon.Mechanic, RoundButtonPainter.Teal, Large, new(200f, BottomRowY)),
            vibrationPosOn = new Vector3(-225f, TopRowY - 80f, 0f),
            soundPosOn = new Vector3(-225f, TopRowY - 155f, 0f),
            musicPosOn = new Vector3(-225f, TopRowY - 230f, 0f),
        };

        // The toggles start tucked behind the settings button.
        var tucked = new Vector2(-225f, TopRowY);
        // One layer lower than the settings button at the same spot, so it covers them while they
        // slide in and out.
        screen.vibrationBtn = Button(world, go, "Vibration", UiIcon.VibrationOn, RoundButtonPainter.Teal, Small, tucked, ButtonLayer - 1);
        screen.soundBtn = Button(world, go, "Sound", UiIcon.SoundOn, RoundButtonPainter.Teal, Small, tucked, ButtonLayer - 1);
        screen.musicBtn = Button(world, go, "Music", UiIcon.MusicOn, RoundButtonPainter.Teal, Small, tucked, ButtonLayer - 1);
        // Attached only when the fields are filled, so code that runs on the component from here
        // on finds its buttons.
        go.AddComponent(screen);
        return screen;
    }

    /// <summary>
    /// The position is local to the parent, and the same size goes to the button and its painter so
    /// that the drawn face matches the button.
    /// </summary>
    private static UiButton Button(World world, GameObject parent, string name, UiIcon icon, Color face, Vector2 size, Vector2 at, int layer = ButtonLayer)
    {
        var go = world.CreateObject(name + "Btn", parent.Transform);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        return go.AddComponent(new UiButton
        {
            Size = size,
            Layer = layer,
            painter = new RoundButtonPainter(icon, face, size),
        });
    }
}
