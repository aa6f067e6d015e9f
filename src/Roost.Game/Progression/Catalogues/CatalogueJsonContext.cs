using System.Text.Json.Serialization;
using Roost.Game.Monetisation;

namespace Roost.Game.Progression.Catalogues;

/// <summary>
/// Compiled readers of the packaged catalogues: public fields named as written, enum values by
/// name so the files read as prose, comments and trailing commas allowed for hand editing.
/// </summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    UseStringEnumConverter = true,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip,
    AllowTrailingCommas = true)]
[JsonSerializable(typeof(BirdSkinDatabase))]
[JsonSerializable(typeof(BranchSkinDatabase))]
[JsonSerializable(typeof(ThemeSkinDatabase))]
[JsonSerializable(typeof(GiftDatabase))]
[JsonSerializable(typeof(AccumulationRewardDatabase))]
[JsonSerializable(typeof(IAPDatabase))]
internal sealed partial class CatalogueJsonContext : JsonSerializerContext
{
}
