using System.Numerics;
using Roost.Engine.Core;
using Roost.Game.Progression.Catalogues;

namespace Roost.Game.UI.Rewards;

/// <summary>
/// One layout of prize tiles in the congratulation popup. <see cref="rewards"/> holds the
/// bird, branch and theme tiles in that order; a layout without a tile holds none there.
/// </summary>
public sealed class AccumRewardCasePanel : Component
{
    public const int Bird = 0;
    public const int Branch = 1;
    public const int Theme = 2;

    public List<AccumRewardItem?> rewards = new(3);
    public RewardCongratulationBox controller = null!;

    /// <summary>Tiles filled, and tiles claimed.</summary>
    public int nunRewardShow;
    public int numRewardDone;

    public bool isLastReward;

    /// <summary>A layout under <paramref name="parent"/> with a tile at each given place (null: no tile there).</summary>
    public static AccumRewardCasePanel Create(World world, Transform parent, string name, float? bird, float? branch, float? theme)
    {
        var panel = world.CreateObject(name, parent).AddComponent<AccumRewardCasePanel>();
        panel.rewards.Add(panel.MakeTile(bird));
        panel.rewards.Add(panel.MakeTile(branch));
        panel.rewards.Add(panel.MakeTile(theme));
        return panel;
    }

    public void Init(RewardCongratulationBox controller)
    {
        this.controller = controller;
        foreach (var tile in rewards)
        {
            tile?.Init(this);
        }
    }

    /// <summary>Fills the tiles this layout has for the prizes given; the others stay hidden.</summary>
    public void InitState(BirdSkinData? bird, BranchSkinData? branch, ThemeSkinData? theme)
    {
        nunRewardShow = 0;
        numRewardDone = 0;
        foreach (var tile in rewards)
        {
            if (tile != null)
            {
                tile.gameObject.ActiveSelf = false;
            }
        }

        if (bird != null && rewards[Bird] is { } birdTile)
        {
            birdTile.ShowBird(bird.birdSkin, bird.birdType);
            nunRewardShow++;
        }

        if (branch != null && rewards[Branch] is { } branchTile)
        {
            branchTile.ShowBranch(branch.id, branch.branchType);
            nunRewardShow++;
        }

        if (theme != null && rewards[Theme] is { } themeTile)
        {
            themeTile.ShowTheme(theme.id, theme.themeType);
            nunRewardShow++;
        }
    }

    public void SetActive(bool active) => gameObject.ActiveSelf = active;

    /// <summary>The tiles on show, for the popup to relabel.</summary>
    public void Relabel()
    {
        foreach (var tile in rewards)
        {
            if (tile != null && tile.gameObject.ActiveSelf)
            {
                tile.Relabel();
            }
        }
    }

    /// <summary>A tile's prize was granted; once every tile is, the popup goes on by itself.</summary>
    public void OnRewardClaimed()
    {
        numRewardDone++;
        if (numRewardDone == nunRewardShow)
        {
            controller.AllClaimed();
        }
    }

    private AccumRewardItem? MakeTile(float? x)
    {
        if (x is not { } at)
        {
            return null;
        }

        var tile = World.CreateObject("AccumRewardItem", transform).AddComponent<AccumRewardItem>();
        tile.transform.LocalPosition = new Vector3(at, 0f, 0f);
        tile.gameObject.ActiveSelf = false;
        return tile;
    }
}
