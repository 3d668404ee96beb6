using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vorrel.Game.Levels;

/// <summary>
/// How level files' pieces are read, generated at build time: reading them by reflection cost the first
/// level screen of a process tens of milliseconds. Unknown members are errors, so a typo in a level file
/// is caught rather than ignored.
/// </summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web, PropertyNameCaseInsensitive = false,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(LevelPiece[]))]
internal sealed partial class LevelPieceJson : JsonSerializerContext;
