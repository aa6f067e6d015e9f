using Roost.Engine.Core;
using Roost.Game.Gameplay;
using Roost.Game.Monetisation;
using Roost.Game.Progression.Catalogues;

namespace Roost.Game.Progression;

/// <summary>
/// Applies the skins in use to the board. It keeps the decoded bird lists the bird skin
/// catalogue and the birds read (absent, not empty, while the profile has none), and makes the
/// board re-read every skin when the player picks another.
/// </summary>
public sealed class SkinController : Component
{
    /// <summary>Where the background of the theme in use is shown.</summary>
    public Transform? themeParent;

    /// <summary>The bird skins in use, at most one per bird kind.</summary>
    public List<BirdSkin>? listSkin;

    /// <summary>Every owned bird skin.</summary>
    public List<BirdSkin>? listOwnedSkin;

    private GameController? Game => GameController.InstanceIn(World);

    private UseProfile? Profile => Game?.useProfile;

    private GamePlayController? Gameplay => GamePlayController.InstanceIn(World);

    /// <summary>Every gameplay start: the free packs are granted (a no-op once owned), then the lists and the theme are read.</summary>
    public void Init()
    {
        ClaimFreePacks();
        GetBirdSkin();
        SpawnTheme();
    }

    public void GetBirdSkin()
    {
        if (Profile is not { } profile)
        {
            return;
        }

        listSkin = ProfileLists.DecodeBirds(profile.CurrentBirdSkin, World.Log);
        listOwnedSkin = ProfileLists.DecodeBirds(profile.OwnedBirdSkin, World.Log);
    }

    /// <summary>The theme in use goes behind the board; the theme controller paints it from its id.</summary>
    public void SpawnTheme()
    {
        if (Profile is { } profile)
        {
            Gameplay?.themeController?.SpawnBackground(profile.CurrentTheme);
        }
    }

    /// <summary>Puts <paramref name="skin"/> in use for its bird kind only; the other kinds keep theirs.</summary>
    public void ChangeBirdSkin(BirdSkin skin)
    {
        if (Profile is not { } profile)
        {
            return;
        }

        var used = ProfileLists.DecodeBirds(profile.CurrentBirdSkin, World.Log) ?? new List<BirdSkin>();
        int same = used.FindIndex(s => s.idBird == skin.idBird);
        if (same >= 0)
        {
            used.RemoveAt(same);
        }

        used.Add(skin);
        listSkin = used;
        profile.CurrentBirdSkin = ProfileLists.Encode(used);
    }

    public void ChangeBranch(int id)
    {
        if (Profile is { } profile)
        {
            profile.CurrentBranchSkin = id;
        }
    }

    public void ChangeTheme(int id)
    {
        if (Profile is { } profile)
        {
            profile.CurrentTheme = id;
        }
    }

    /// <summary>Makes everything on screen re-read the skins in use: birds, stands, theme, decorations, ground hits.</summary>
    public void ReloadSkins()
    {
        GetBirdSkin();
        var birds = World.FindAll<BirdBase>();
        foreach (var bird in birds)
        {
            bird.SetSkin();
        }

        foreach (var stand in World.FindAll<StandingBase>())
        {
            stand.SetIcon();
        }

        SpawnTheme();
        Gameplay?.SetDecor();
        foreach (var bird in birds)
        {
            bird.SetEffectGroundHit();
        }
    }

    private void ClaimFreePacks()
    {
        if (Game is not { } game)
        {
            return;
        }

        var gifts = game.dataContain.giftDatabase;
        // One save for every free gift rather than one per gift.
        game.useProfile.Update(_ =>
        {
            foreach (var pack in game.dataContain.iapDatabase.lstPacksNotInapp)
            {
                if (pack.typeBuy != TypeBuy.Free)
                {
                    continue;
                }

                foreach (var (gift, amount) in pack.itemsResult)
                {
                    gifts.Claim(gift, amount, Reason.none);
                }
            }
        });
    }
}
