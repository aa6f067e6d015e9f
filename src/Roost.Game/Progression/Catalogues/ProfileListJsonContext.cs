using System.Text.Json.Serialization;

namespace Roost.Game.Progression.Catalogues;

/// <summary>The skin lists as the profile keeps them: compact, members named as the fields.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, WriteIndented = false)]
[JsonSerializable(typeof(List<BirdSkin>))]
[JsonSerializable(typeof(List<int>))]
internal sealed partial class ProfileListJsonContext : JsonSerializerContext
{
}
