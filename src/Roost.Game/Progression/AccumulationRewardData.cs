using System.Globalization;
using System.Text.Json.Serialization;
using Roost.Engine.Core;
using Roost.Game.Monetisation;

namespace Roost.Game.Progression;

/// <summary>
/// One checkpoint of the level reward: the three prizes it offers and its level. The remote
/// configuration may move the level, so every use reads <see cref="checkpointLevel"/>.
/// </summary>
public sealed class AccumulationRewardData
{
    public int id;
    public GiftType birdType;
    public GiftType branchType;
    public GiftType themeType;
    public int _checkpointLevel;

    [JsonIgnore]
    internal World? world;

    public int checkpointLevel => world is null
        ? _checkpointLevel
        : RemoteConfigController.InstanceIn(world).GetIntConfig(
            string.Format(CultureInfo.InvariantCulture, FirebaseConfig.ACCUMULATION_REWARD_END_LEVEL, id), _checkpointLevel);

    /// <summary>Whether this checkpoint offers <paramref name="type"/> as any of its three prizes.</summary>
    public bool Offers(GiftType type) => birdType == type || branchType == type || themeType == type;
}
