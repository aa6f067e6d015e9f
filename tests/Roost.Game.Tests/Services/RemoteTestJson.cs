using System.Text.Json.Serialization;

namespace Roost.Game.Tests.Services;

[JsonSerializable(typeof(RewardRow))]
internal sealed partial class RemoteTestJson : JsonSerializerContext;
