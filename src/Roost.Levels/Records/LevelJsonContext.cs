using System.Text.Json.Serialization;

namespace Roost.Levels;

/// <summary>Compiled JSON reader and writer for level documents: public fields, names as written, enums as integers.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, WriteIndented = true)]
[JsonSerializable(typeof(LevelConfig))]
public sealed partial class LevelJsonContext : JsonSerializerContext
{
}
