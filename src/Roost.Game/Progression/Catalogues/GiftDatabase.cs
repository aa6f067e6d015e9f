namespace Roost.Game.Progression.Catalogues;

/// <summary>
/// Turns a gift into its effect on the profile and names its pictures. Only skins have an
/// effect: the game keeps no currency, so coins, hearts and random skins change nothing.
/// A claim writes the profile only; the board shows it at the next skin reload.
/// </summary>
public sealed class GiftDatabase : Catalogue
{
    private const int FirstDefaultLook = (int)GiftType.BirdSkin_1_0;
    private const int FirstAlternativeLook = (int)GiftType.BirdSkin_1_1;
    private const int FirstBranch = (int)GiftType.DefaultBranch;
    private const int FirstTheme = (int)GiftType.DefaultTheme;

    public Dictionary<GiftType, Gift> giftList = new();

    public bool GetGift(GiftType giftType, out Gift? gift) => giftList.TryGetValue(giftType, out gift);

    public GiftPicture? GetIconItem(GiftType giftType) => GetGift(giftType, out var gift) ? gift!.getGiftSprite : null;

    public GiftPicture? GetAnimItem(GiftType giftType) => GetGift(giftType, out var gift) ? gift!.getGiftAnim : null;

    public static bool IsCharacter(GiftType giftType) => giftType == GiftType.RandomSkin;

    /// <summary>Grants a gift; the amount and the reason do not change what is granted.</summary>
    public void Claim(GiftType giftType, int amount, Reason reason)
    {
        int value = (int)giftType;
        switch (value)
        {
            case >= FirstDefaultLook and < FirstAlternativeLook:
                ClaimDefaultSkin(new BirdSkin(value - FirstDefaultLook + 1, 0));
                break;
            case >= FirstAlternativeLook and < FirstBranch:
                ClaimSkin(new BirdSkin(value - FirstAlternativeLook + 1, 1));
                break;
            case >= FirstBranch and < FirstTheme:
                ClaimBranch(value - FirstBranch);
                break;
            case >= FirstTheme and <= (int)GiftType.WinterTheme:
                ClaimTheme(value - FirstTheme);
                break;
        }
    }

    /// <summary>A kind's default look: owned, and put in use when it was not owned before.</summary>
    public void ClaimDefaultSkin(BirdSkin skin)
    {
        if (Profile is not { } profile)
        {
            return;
        }

        var owned = DecodeBirds(profile.OwnedBirdSkin);
        // An in-use list without an owned list is not trusted: both start again.
        var used = owned == null ? new List<BirdSkin>() : DecodeBirds(profile.CurrentBirdSkin) ?? new List<BirdSkin>();
        owned ??= new List<BirdSkin>();
        if (!owned.Contains(skin))
        {
            owned.Add(skin);
            used.Add(skin);
        }

        StoreBirds(profile, owned, used);
    }

    /// <summary>A kind's alternative look: owned, and in use at once if the kind has a look in use.</summary>
    public void ClaimSkin(BirdSkin skin)
    {
        if (Profile is not { } profile)
        {
            return;
        }

        var owned = DecodeBirds(profile.OwnedBirdSkin) ?? new List<BirdSkin>();
        var used = DecodeBirds(profile.CurrentBirdSkin) ?? new List<BirdSkin>();
        if (!owned.Contains(skin))
        {
            owned.Add(skin);
        }

        int inUse = used.FindIndex(s => s.idBird == skin.idBird);
        if (inUse >= 0)
        {
            used.RemoveAt(inUse);
            used.Add(skin);
        }

        StoreBirds(profile, owned, used);
    }

    public void ClaimBranch(int id)
    {
        if (Profile is { } profile)
        {
            ClaimId(profile, id, static p => p.OwnedBranchSkin, static (p, t) => p.OwnedBranchSkin = t, static (p, v) => p.CurrentBranchSkin = v);
        }
    }

    public void ClaimTheme(int id)
    {
        if (Profile is { } profile)
        {
            ClaimId(profile, id, static p => p.OwnedThemeSkin, static (p, t) => p.OwnedThemeSkin = t, static (p, v) => p.CurrentTheme = v);
        }
    }

    /// <summary>A newly owned id is put in use at once; an owned one leaves the choice in use as it is.</summary>
    private void ClaimId(UseProfile profile, int id, Func<UseProfile, string> ownedText, Action<UseProfile, string> storeOwned, Action<UseProfile, int> use)
    {
        var owned = ProfileLists.DecodeIds(ownedText(profile), World?.Log) ?? new List<int>();
        profile.Update(p =>
        {
            if (!owned.Contains(id))
            {
                owned.Add(id);
                use(p, id);
            }

            storeOwned(p, ProfileLists.Encode(owned));
        });
    }

    private List<BirdSkin>? DecodeBirds(string text) => ProfileLists.DecodeBirds(text, World?.Log);

    // Both lists in one save: a crash never keeps a look in use that is not owned.
    private static void StoreBirds(UseProfile profile, List<BirdSkin> owned, List<BirdSkin> used) =>
        profile.Update(p =>
        {
            p.OwnedBirdSkin = ProfileLists.Encode(owned);
            p.CurrentBirdSkin = ProfileLists.Encode(used);
        });

    protected override void Mend()
    {
        giftList ??= new();
        var empty = new List<GiftType>();
        foreach (var (type, gift) in giftList)
        {
            if (gift is null)
            {
                empty.Add(type);
            }
        }

        foreach (var type in empty)
        {
            giftList.Remove(type);
        }
    }
}
