using System.Text.Json;
using System.Text.Json.Serialization;

namespace Sprout.Game.Content.Levels;

/// <summary>
/// The conversation files' reader, generated at build time: the files' fields are camelCase
/// ("delayBeforeDialogueStarts", "messages"), read in any case, with comments and trailing commas allowed. Reading
/// through generated code spares the start-up the serializer's look into the types.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    PropertyNameCaseInsensitive = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true)]
[JsonSerializable(typeof(DialogueFile))]
internal sealed partial class DialogueJsonContext : JsonSerializerContext
{
}
