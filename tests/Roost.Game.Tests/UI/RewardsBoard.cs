using Roost.Game.Monetisation.Desktop;
using Roost.Game.Progression;
using Roost.Game.Tests.Progression;
using Roost.Game.Tests.Scenarios;
using Roost.Game.UI;
using Roost.Game.UI.Rewards;

namespace Roost.Game.Tests.Rewards;

/// <summary>
/// A game with a level reward table of its own (checkpoints 5, 12, 20 unless told), the rating
/// popup switched off and an ad network the test drives.
/// </summary>
internal sealed class RewardsBoard : IDisposable
{
    // Two moves win it: the two 3s onto the other 3s, then the 1s.
    public static readonly string TwoMoveLevel = LevelJson.Plain(4, [1, 1, 3, 3], [3, 3], [1, 1]);

    public RewardsBoard(int level = 1, IReadOnlyDictionary<string, string>? remote = null, params int[] checkpoints)
    {
        Board = TestBoard.Start(TwoMoveLevel, level: level, remote: remote,
            prepare: c => TestBoard.WriteLevel(c, level + 1, TwoMoveLevel), adNetwork: Ads);
        Board.Profile().CanShowRate = false;
        UseTable(checkpoints.Length == 0 ? [5, 12, 20] : checkpoints);
    }

    public TestBoard Board { get; }

    public RewardsAdNetwork Ads { get; } = new();

    public Roost.Engine.Core.World World => Board.Host.World;

    public UseProfile Profile => Board.Profile();

    public AccumulationRewardDatabase Table => Board.Data().accumulationRewardDatabase;

    /// <summary>Checkpoint i (from 1) offers bird kind i in its second look, branch i and theme i.</summary>
    public void UseTable(params int[] levels) => Board.Data().accumulationRewardDatabase = new AccumulationRewardDatabase
    {
        listAccumulationReward = levels.Select((level, i) => new AccumulationRewardData
        {
            id = i + 1,
            birdType = GiftType.BirdSkin_1_1 + i,
            branchType = GiftType.AutumnBranch + i,
            themeType = GiftType.AutumnTheme + i,
            _checkpointLevel = level,
        }).ToList(),
    }.Bound(Board);

    /// <summary>Sets the counters as winning <paramref name="won"/> does and opens the win popup.</summary>
    public WinBox WinAs(int won)
    {
        Profile.Update(p =>
        {
            p.CurrentLevel = won + 1;
            p.CurrentLevelPlay = won + 1;
        });
        var box = WinBox.Setup(World);
        box.Show();
        return box;
    }

    /// <summary>Plays the two winning moves and waits for the win popup.</summary>
    public WinBox Win()
    {
        Board.Move(0, 1);
        Board.Move(0, 2, settleSeconds: 0.5);
        Assert.True(Board.Host.AdvanceUntil(() => WinBox.CurrentIn(World) != null, 5), "no win popup");
        return WinBox.CurrentIn(World)!;
    }

    public RewardCongratulationBox? Prizes => RewardCongratulationBox.CurrentIn(World);

    /// <summary>Owns every branch and theme id 0 to 10.</summary>
    public void OwnAllBranchesAndThemes() => Profile.Update(p =>
    {
        p.OwnedBranchSkin = "[0,1,2,3,4,5,6,7,8,9,10]";
        p.OwnedThemeSkin = "[0,1,2,3,4,5,6,7,8,9,10]";
    });

    /// <summary>Owns every bird look, as the skin controller reads them at a gameplay start.</summary>
    public void OwnAllBirds()
    {
        var all = Board.Data().birdSkinDatabase.listBirdSkinData.Select(d => d.birdSkin).ToList();
        Board.Skins().listOwnedSkin = all;
    }

    public void Dispose() => Board.Dispose();
}
