using System.Text.Json;
using System.Text.Json.Serialization;

namespace Roost.Engine.Storage;

/// <summary>Source-generated serializer for the settings file (no reflection at run time).</summary>
[JsonSourceGenerationOptions(
    WriteIndented = true,
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    // A float setting may legitimately hold NaN or infinity; refusing to write it would lose the whole file.
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true)]
[JsonSerializable(typeof(SettingsDocument))]
internal sealed partial class SettingsJsonContext : JsonSerializerContext
{
}
