/*
 * Chunk files are embedded resources numbered from 00, and the number of chunks is found by
 * probing for them rather than being written down. Load opens one by index and hands the stream to
 * Parse, which deserialises it and checks the kind of each piece. Failures to find or read a file
 * surface as InvalidOperationException carrying its name.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vorrel.Game.Content.Bouncing;

/// <summary>
/// The Bouncing Ball chunk catalogue: one embedded file per chunk, in difficulty-band order. Files are
/// read strictly, so a misspelt field fails loudly rather than building a different tower.
/// </summary>
public static class MoveUpChunks
{
    /// <summary>Height of one chunk in world units.</summary>
    public const float Height = 30f;

    /// <summary>
    /// The web defaults expect camelCase names but ignore case, so that is turned off: "pieces" is
    /// accepted, while "Pieces" counts as an unknown field and is refused.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        PropertyNameCaseInsensitive = false,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>
    /// The probing runs once, on the first read of Count, and the result is kept.
    /// </summary>
    private static readonly Lazy<int> LazyCount = new(CountFiles);

    public static int Count => LazyCount.Value;

    /// <summary>
    /// Numbers are padded to two digits: index 3 gives "bouncing/chunk03.json" and index 12 gives
    /// "bouncing/chunk12.json". Template paths are not padded.
    /// </summary>
    public static string ResourceName(int index) => "bouncing/chunk" + index.ToString("00", CultureInfo.InvariantCulture) + ".json";

    public static IReadOnlyList<ChunkPiece> Load(int index)
    {
        string name = ResourceName(index);
        using var stream = typeof(MoveUpChunks).Assembly.GetManifestResourceStream(name)
                           ?? throw new InvalidOperationException("The game is missing its chunk file " + name + ".");
        return Parse(stream, name);
    }

    /// <summary>Reads a chunk file's pieces, naming the file in any error.</summary>
    public static IReadOnlyList<ChunkPiece> Parse(Stream stream, string name)
    {
        try
        {
            // Null comes back only for the JSON literal null. A stream with no bytes raises
            // JsonException instead and is reported as malformed.
            var file = JsonSerializer.Deserialize<ChunkFile>(stream, Options)
                       ?? throw new InvalidOperationException("The chunk file " + name + " is empty.");
            foreach (var piece in file.Pieces)
            {
                // Kinds are compared exactly, including case. The check matters because the
                // template builder treats anything that is not an enemy as a stand.
                if (piece.Kind is not (ChunkPieceKinds.Stand or ChunkPieceKinds.Spring or ChunkPieceKinds.Enemy))
                {
                    throw new InvalidOperationException($"The chunk file {name} has a piece of unknown kind '{piece.Kind}'.");
                }
            }

            return file.Pieces;
        }
        catch (JsonException e)
        {
            throw new InvalidOperationException("The chunk file " + name + " is malformed: " + e.Message, e);
        }
    }

    private static int CountFiles()
    {
        int count = 0;
        var assembly = typeof(MoveUpChunks).Assembly;
        // Counting stops at the first gap: with files 00, 01 and 03 the count is 2 and 03 is never
        // reached, so numbering must stay contiguous.
        while (assembly.GetManifestResourceInfo(ResourceName(count)) is not null)
        {
            count++;
        }

        return count;
    }

    private sealed record ChunkFile
    {
        /// <summary>
        /// The attribute makes a file without this key fail, even though the property has a default
        /// value. The property must also exist because undeclared fields are refused.
        /// </summary>
        [JsonRequired]
        public string Band { get; init; } = "";

        [JsonRequired]
        public ChunkPiece[] Pieces { get; init; } = [];
    }
}
