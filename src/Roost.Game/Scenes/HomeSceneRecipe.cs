/*
 * Assembles the home screen under one root object: scenery first, then two buttons, then the
 * HomeScene that labels them and the HomeController that starts it. Click handlers are not set
 * here: HomeController.Start calls HomeScene.Init, which needs both button fields filled.
 */
using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.UI;
using Roost.Game.UI.Widgets;

namespace Roost.Game.Scenes;

/// <summary>The recipe of the home scene: scenery, the title under the safe area, the play and versus buttons.</summary>
public static class HomeSceneRecipe
{
    public static readonly Vector2 PlayButtonCenter = new(0f, -200f);
    /// <summary>
    /// Sits 130 below the play button: with heights of 110 and 84, the two halves take 97 and leave
    /// a gap of 33.
    /// </summary>
    public static readonly Vector2 VersusButtonCenter = new(0f, -330f);

    public static void Build(World world)
    {
        var root = world.CreateObject(SceneName.HOME_SCENE);
        var title = MenuScenery.Add(world, root, titleY: 270f, branchY: 20f);
        title.AddComponent(new SafeAreaTop { panelHeight = Art.SceneArt.SignSize.Y });
        var screen = world.CreateObject("HomeScreen", root.Transform);
        var home = new HomeScene
        {
            playPVEBtn = Button(world, root, "PlayPVE", PlayButtonCenter, RoundButtonPainter.Green, new Vector2(280f, 110f)),
            playPVPBtn = Button(world, root, "PlayPVP", VersusButtonCenter, RoundButtonPainter.Blue, new Vector2(220f, 84f)),
        };
        screen.AddComponent(home);
        root.AddComponent(new HomeController { homeScene = home });
    }

    private static UiButton Button(World world, GameObject root, string name, Vector2 at, Engine.Drawing.Color face, Vector2 size)
    {
        var go = world.CreateObject(name, root.Transform);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        // No caption is passed in here; HomeScene draws it one layer higher, 11 over 10, so it
        // lands on the face.
        return go.AddComponent(new UiButton
        {
            Size = size,
            Layer = HomeScene.ButtonLayer,
            painter = new RoundButtonPainter(UiIcon.Play, face, size) { IconShare = 0f, Corner = 0.5f },
        });
    }
}
