using System.Numerics;
using Roost.Engine.Core;

namespace Roost.Game.Scenes;

/// <summary>The recipe of the loading scene: scenery, the bar with its slider bird, the loading text.</summary>
public static class LoadingSceneRecipe
{
    public const float BarY = -250f;

    public static void Build(World world)
    {
        var root = world.CreateObject(SceneName.LOADING_SCENE);
        MenuScenery.Add(world, root, titleY: 250f, branchY: -20f);
        var bar = world.CreateObject("ProgressBar", root.Transform);
        bar.Transform.LocalPosition = new Vector3(0f, BarY, 0f);
        var loading = new StartLoading
        {
            progressBar = bar.AddComponent<LoadingBar>(),
            slider = bar.AddComponent<LoadingSlider>(),
        };
        bar.AddComponent(loading);
    }
}
