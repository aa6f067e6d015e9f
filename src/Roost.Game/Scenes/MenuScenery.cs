using System.Numerics;
using Roost.Engine.Core;

namespace Roost.Game.Scenes;

/// <summary>What the loading and home screens share: the sky, the turning rays, the title sign and the birds on their branch.</summary>
public static class MenuScenery
{
    public static GameObject Add(World world, GameObject root, float titleY, float branchY)
    {
        world.CreateObject("Sky", root.Transform).AddComponent<SkyBackdrop>();
        var rays = world.CreateObject("Rays", root.Transform);
        rays.Transform.LocalPosition = new Vector3(0f, titleY, 0f);
        rays.AddComponent<SpinningRays>();
        rays.AddComponent(new RotateObject { speed = 0.15f });
        var title = world.CreateObject("Title", root.Transform);
        title.Transform.LocalPosition = new Vector3(0f, titleY, 0f);
        title.AddComponent<TitleSign>();
        var branch = world.CreateObject("Branch", root.Transform);
        branch.Transform.LocalPosition = new Vector3(120f, branchY, 0f);
        branch.AddComponent<BirdBranch>();
        return title;
    }
}
