using Roost.Engine.Core;
using Roost.Game.Core;
using Roost.Game.Gameplay;
using Roost.Game.Progression;

namespace Roost.Game.Monetisation;

/// <summary>
/// Grants a pack: a no-ads pack switches advertising off (the banner too), any other hands
/// its items to the gifts and shows them in <see cref="RewardIAPBox"/>.
/// </summary>
public static class PackClaim
{
    /// <summary>The claim of <paramref name="pack"/>; <paramref name="isClaimDailyIap"/> changes nothing.</summary>
    public static void Claim(World world, IAPPack pack, bool isClaimDailyIap)
    {
        var game = GameController.InstanceIn(world);
        if (game == null)
        {
            world.Log.Error($"pack {pack.type} cannot be granted: the game is not running.");
            return;
        }

        if (pack.IsNoAdsPack)
        {
            // Ads go whatever the pack's item table says: the player paid to be rid of them.
            game.useProfile.IsRemoveAds = true;
            game.admobAds.DestroyBanner();
            GameEvents.BusIn(world).Post(EventID.REMOVE_ADS);
            return;
        }

        var gifts = game.dataContain.giftDatabase;
        var granted = new List<GiftRewardShow>(pack.itemsResult.Count);
        foreach (var (type, amount) in pack.itemsResult)
        {
            gifts.Claim(type, amount, Reason.none);
            granted.Add(new GiftRewardShow(type, amount, GiftPictureArt.Of(gifts.GetIconItem(type), type)));
        }

        var done = pack.actClaimDone;
        RewardIAPBox.Setup2(world).ShowGranted(granted, () => done?.Invoke());
    }
}
