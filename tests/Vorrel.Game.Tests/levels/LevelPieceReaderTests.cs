/*
 * Checks the piece reader against the general JSON serializer and against hand-written input. The
 * shipped level files must give the same pieces both ways, one sample with every listed member set
 * shows that each value lands in its own property, and malformed samples must fail with a message
 * naming the problem. The last two go through Read, which parses a text and hands its root to the
 * reader.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Vorrel.Game.Levels;

namespace Vorrel.Game.Tests.Levels;

public sealed class LevelPieceReaderTests
{
    // The general serializer, strict about unknown members, as the reader must be.
    private static readonly JsonSerializerOptions Serializer = new(JsonSerializerDefaults.Web)
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    [Fact]
    public void Every_level_file_reads_as_the_serializer_reads_it()
    {
        for (int number = 1; number <= LevelsCatalogue.LevelCount; number++)
        {
            // The number is padded to three digits, so level 7 is level007.json. A missing
            // resource gives a null stream and the test fails on parsing.
            using var stream = typeof(LevelsCatalogue).Assembly.GetManifestResourceStream($"levels/level{number:000}.json")!;
            using var document = JsonDocument.Parse(stream);
            var expected = document.RootElement.GetProperty("pieces").Deserialize<LevelPiece[]>(Serializer)!;

            // Compared as JSON text so that nested pieces are compared by content, whatever
            // equality their collection has.
            Assert.Equal(JsonSerializer.Serialize(expected, Serializer), JsonSerializer.Serialize(LevelsCatalogue.LoadPieces(number), Serializer));
        }
    }

    [Fact]
    public void Every_member_reaches_its_property_and_carried_pieces_nest()
    {
        // The numbers differ from one another, so two swapped members would show. A null "h" is
        // accepted here, whereas a null "x" is refused below.
        var piece = Read("""
            [{ "kind": "moverSides", "x": 1.5, "y": -2, "w": 3, "h": null, "rotation": 45, "tag": "Stand", "moveSpeed": 2,
               "right": 4, "left": 5, "up": 6, "down": 7, "moveRight": false, "rotationSpeed": 8, "speed": 9,
               "pieces": [{ "kind": "box", "x": 0.5 }] }]
            """)[0];

        // Pieces is taken from the result itself, which leaves it out of this comparison. The
        // nested piece is checked separately.
        Assert.Equal(new LevelPiece
        {
            Kind = "moverSides", X = 1.5f, Y = -2f, W = 3f, H = null, Rotation = 45f, Tag = "Stand", MoveSpeed = 2f, Right = 4f,
            Left = 5f, Up = 6f, Down = 7f, MoveRight = false, RotationSpeed = 8f, Speed = 9f, Pieces = piece.Pieces,
        }, piece);
        Assert.Equal(new LevelPiece { Kind = "box", X = 0.5f }, Assert.Single(piece.Pieces));
    }

    /// <summary>
    /// The reader is stricter than the serializer above, whose web defaults ignore case in names
    /// and accept numbers written as strings: "X" and "3" are both refused.
    /// </summary>
    [Theory]
    [InlineData("""[{ "kind": "box", "colour": 3 }]""", "unknown member 'colour'")]
    [InlineData("""[{ "kind": "box", "X": 3 }]""", "unknown member 'X'")]
    [InlineData("""[{ "x": 3 }]""", "no kind")]
    [InlineData("""[{ "kind": "box", "x": "3" }]""", "'x' must be a number")]
    [InlineData("""[{ "kind": "box", "x": null }]""", "'x' must be a number")]
    [InlineData("""[{ "kind": 3 }]""", "'kind' must be text")]
    [InlineData("""[{ "kind": "mover", "moveRight": 1 }]""", "'moveRight' must be true or false")]
    [InlineData("""[3]""", "must be an object")]
    [InlineData("""{ "kind": "box" }""", "must be an array")]
    public void Malformed_pieces_are_refused_with_what_is_wrong(string json, string reason)
    {
        var error = Assert.Throws<JsonException>(() => Read(json));

        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The document is disposed on return, so the pieces must not depend on its elements
    /// afterwards.
    /// </summary>
    private static LevelPiece[] Read(string json)
    {
        using var document = JsonDocument.Parse(json);
        return LevelPieceReader.ReadAll(document.RootElement);
    }
}
