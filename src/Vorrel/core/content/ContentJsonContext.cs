using System.Text.Json.Serialization;

namespace Vorrel;

/// The content files' types, their readers generated at compile time: reading them needs no reflection and no
/// code compiled at run time, which took most of the game's boot (the configuration and the catalogue
/// ≈ 250 ms before the loading screen). ContentJson's options still decide how strict the reading is.
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(GameConfig))]
[JsonSerializable(typeof(CatalogueFile))]
[JsonSerializable(typeof(LevelData))]
[JsonSerializable(typeof(TaskPool))]
internal sealed partial class ContentJsonContext : JsonSerializerContext;
