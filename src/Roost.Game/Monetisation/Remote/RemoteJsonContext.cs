using System.Text.Json.Serialization;

namespace Roost.Game.Monetisation.Remote;

/// <summary>The kept activated values: one flat object of texts.</summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class RemoteJsonContext : JsonSerializerContext;
