/*
 * Turns chunk JSON into ChunkDesign records and back under one set of strict options, so both
 * directions agree on names and casing. LoadCatalogue feeds the embedded files through Parse one
 * by one, and a bad file stops the load with an InvalidDataException that carries its name.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vorrel.Game.Content.LineRun;

/// <summary>Reads and writes chunk files, and loads the catalogue the game embeds (chunk00.json, chunk01.json, …).</summary>
public static class ChunkFiles
{
    private const string ResourcePrefix = "linerun/chunk";

    /// <summary>
    /// A constructor parameter without a default must be present, so a piece lacking kind or x is
    /// refused, while a missing y becomes 0 and a missing width 1. An unknown key is refused too.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase, allowIntegerValues: false) },
        RespectRequiredConstructorParameters = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public static string FileName(int index) => $"chunk{index:D2}.json";

    /// <summary>Parses one chunk file; a malformed file is an error naming the file.</summary>
    public static ChunkDesign Parse(string json, string fileName)
    {
        try
        {
            // The JSON literal null is what ends up here as null; blank text raises a
            // JsonException and takes the catch below.
            return JsonSerializer.Deserialize<ChunkDesign>(json, Options) ?? throw new InvalidDataException($"{fileName} is empty.");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{fileName} is not a valid chunk: {error.Message}", error);
        }
    }

    public static string Write(ChunkDesign design) => JsonSerializer.Serialize(design, Options) + "\n";

    /// <summary>The embedded catalogue, in file order.</summary>
    public static IReadOnlyList<ChunkDesign> LoadCatalogue()
    {
        var assembly = typeof(ChunkFiles).Assembly;
        var chunks = new List<ChunkDesign>();
        // Numbers must run on from 00: with 00, 01 and 03 embedded, the search for 02 ends the
        // load and 03 stays out.
        for (int index = 0; ; index++)
        {
            using var stream = assembly.GetManifestResourceStream(ResourcePrefix + $"{index:D2}.json");
            if (stream is null)
            {
                return chunks;
            }

            using var reader = new StreamReader(stream);
            chunks.Add(Parse(reader.ReadToEnd(), FileName(index)));
        }
    }
}
