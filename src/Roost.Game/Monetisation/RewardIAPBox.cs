using Roost.Engine.Core;
using Roost.Engine.UI;
using Roost.Game.Progression;
using Roost.Game.UI;

namespace Roost.Game.Monetisation;

/// <summary>
/// What a pack granted. A grant arriving while the popup still shows an unclaimed one joins
/// it, so a purchase that grants two packs shows both and runs both follow-ups.
/// </summary>
public sealed class RewardIAPBox : PopupRewardBase
{
    public new const string ResourcePath = "UI/Popups/RewardIAPBox";

    private Action? _followUps;

    /// <summary>The background button; the desktop popup has none, the claim button claims.</summary>
    public UiButton? bgButton;

    /// <summary>How many grants were asked to show, for the record.</summary>
    public int Requests { get; private set; }

    /// <summary>The pack reward popup, made on first use.</summary>
    public static RewardIAPBox Setup2(World world)
    {
        return PopupRegistry.In(world).Get<RewardIAPBox>(world, ResourcePath);
    }

    /// <summary>Shows <paramref name="granted"/> with a claim delay of 0; <paramref name="actionClaim"/> runs once at the claim.</summary>
    public void ShowGranted(List<GiftRewardShow> granted, Action actionClaim)
    {
        Requests++;
        if (IsOpen && !isClickedClaim)
        {
            granted = [.. Reward, .. granted];
            _followUps += actionClaim;
        }
        else
        {
            _followUps = actionClaim;
        }

        Show(granted, RunFollowUps, 0f);
    }

    private void RunFollowUps()
    {
        var run = _followUps;
        _followUps = null;
        run?.Invoke();
    }
}
