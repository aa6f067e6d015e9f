/*
 * Checks the arithmetic of the level reward table: how full the bar is, which prize comes next,
 * when a prize unlocks and when it may be claimed. Table builds a small table from checkpoint
 * levels and binds it to the current board. The tests then set CurrentLevel in the profile, which
 * the table reads on each call. CurrentLevel is the level to be played, so the level just won is
 * one lower.
 */
using Roost.Game.Progression;
using Roost.Game.Tests.Scenarios;
using static Roost.Game.Tests.Progression.CatalogueFixtures;

namespace Roost.Game.Tests.Progression;

/// <summary>The level reward table: the bar's percents, the next prize and the shop's unlock levels.</summary>
public sealed class CataloguesRewardTableTests : IDisposable
{
    private TestBoard _board = TestBoard.Start(Level, settle: false);

    public void Dispose() => _board.Dispose();

    /// <summary>
    /// Ids count from 1 in the order of the levels, and the prizes step through consecutive gift
    /// values. The second checkpoint thus offers BirdSkin_2_1 and ParkTheme, and the third
    /// GreeceTheme, names the tests below rely on.
    /// </summary>
    private AccumulationRewardDatabase Table(params int[] levels) => new AccumulationRewardDatabase
    {
        listAccumulationReward = levels.Select((level, i) => new AccumulationRewardData
        {
            id = i + 1,
            birdType = GiftType.BirdSkin_1_1 + i,
            branchType = GiftType.AutumnBranch + i,
            themeType = GiftType.AutumnTheme + i,
            _checkpointLevel = level,
        }).ToList(),
    }.Bound(_board);

    [Theory]
    // level just won, before, after (checkpoints 5, 12, 20)
    [InlineData(1, 0, 20)]
    [InlineData(3, 40, 60)]
    [InlineData(5, 80, 100)]
    [InlineData(6, 0, 14)]
    [InlineData(12, 85, 100)]
    [InlineData(13, 0, 12)]
    [InlineData(20, 87, 100)]
    [InlineData(21, 0, 0)]
    public void The_bar_before_and_after_a_win(int won, int before, int after)
    {
        // The bar runs from one checkpoint to the next and drops fractions. After winning 12 it
        // was (11 - 5) / (12 - 5), 85.7, shown as 85, and is now 100. Past the last checkpoint it
        // is 0.
        var table = Table(5, 12, 20);
        _board.Profile().CurrentLevel = won + 1;

        Assert.Equal(before, table.GetPrevAccumulationPercent());
        Assert.Equal(after, table.GetCurrentAccumulationPercent());
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(6, 1)]
    [InlineData(7, 2)]
    [InlineData(21, 3)]
    [InlineData(22, null)]
    public void The_next_reward_is_the_first_checkpoint_not_yet_passed(int currentLevel, int? id)
    {
        var table = Table(5, 12, 20);
        _board.Profile().CurrentLevel = currentLevel;

        // A checkpoint stays next while the level just won is not beyond it: at level 6, level 5
        // has just been won and reward 1 is still shown full; at level 7 it gives way to reward 2.
        Assert.Equal(id, table.GetNextReward()?.id);
        Assert.Equal(20, table.GetMaxCheckpoint());
    }

    [Fact]
    public void Two_checkpoints_at_one_level_give_none_between_them_and_an_empty_table_gives_nothing()
    {
        // The stretch between the two checkpoints at 5 has no length and must never be divided by.
        // After winning 6 the bar is already on the way to 9: (6 - 5) / (9 - 5) is 25.
        var table = Table(5, 5, 9);
        _board.Profile().CurrentLevel = 6;
        Assert.Equal(100, table.GetCurrentAccumulationPercent());
        _board.Profile().CurrentLevel = 7;
        Assert.Equal(25, table.GetCurrentAccumulationPercent());

        var empty = Table();
        Assert.Equal(0, empty.GetCurrentAccumulationPercent());
        Assert.Equal(0, empty.GetPrevAccumulationPercent());
        Assert.Equal(0, empty.GetMaxCheckpoint());
        Assert.Null(empty.GetNextReward());
        Assert.Equal(0, empty.GetCheckpointLevel(GiftType.AutumnBranch));
        Assert.False(empty.CanRewardClaim(GiftType.AutumnBranch));
    }

    [Fact]
    public void The_unlock_level_is_the_last_offering_checkpoint_and_the_claim_test_the_first()
    {
        var table = Table(10, 25, 40);
        // The third checkpoint offers the first one's branch again.
        table.listAccumulationReward[2].branchType = GiftType.AutumnBranch;

        // The branch is offered at 10 and again at 40. The unlock level reports 40, yet the claim
        // test already passes at level 11, as soon as checkpoint 10 is won.
        Assert.Equal(40, table.GetCheckpointLevel(GiftType.AutumnBranch));
        Assert.Equal(25, table.GetCheckpointLevel(GiftType.BirdSkin_2_1));
        Assert.Equal(0, table.GetCheckpointLevel(GiftType.WinterTheme));
        _board.Profile().CurrentLevel = 11;
        Assert.True(table.CanRewardClaim(GiftType.AutumnBranch));
        Assert.False(table.CanRewardClaim(GiftType.WinterTheme));
    }

    [Theory]
    [InlineData(25, false)]
    [InlineData(26, true)]
    public void A_prize_of_checkpoint_25_becomes_claimable_from_level_26(int currentLevel, bool claimable)
    {
        var table = Table(10, 25);
        _board.Profile().CurrentLevel = currentLevel;

        Assert.Equal(claimable, table.CanRewardClaim(GiftType.ParkTheme));
    }

    [Fact]
    public void A_remote_value_moves_one_checkpoint_for_the_bar_the_lock_text_and_the_claim_test()
    {
        // Remote values are handed over when a board starts, so the default board is replaced.
        // Table must be called afterwards, since it binds to whatever board the field holds.
        _board.Dispose();
        _board = TestBoard.Start(Level, settle: false, remote: new Dictionary<string, string>
        {
            ["accumulation_reward_end_level_3"] = "40",
            ["accumulation_reward_end_level_2"] = "not a number",
        });
        var table = Table(5, 12, 20);

        Assert.Equal(40, table.listAccumulationReward[2].checkpointLevel);
        // Text that is not a number is ignored and the listed level, 12, stays.
        Assert.Equal(12, table.listAccumulationReward[1].checkpointLevel);
        Assert.Equal(40, table.GetMaxCheckpoint());
        Assert.Equal(40, table.GetCheckpointLevel(GiftType.GreeceTheme));
        // Level 26 has been won, which is past the listed 20 but short of the remote 40, so no
        // claim is allowed. The bar uses the moved value too: (26 - 12) / (40 - 12) is 50.
        _board.Profile().CurrentLevel = 27;
        Assert.False(table.CanRewardClaim(GiftType.GreeceTheme));
        Assert.Equal(50, table.GetCurrentAccumulationPercent());
    }
}
