/*
 * Checks the chunk catalogue at two levels: the shipped files as a whole, and the parser and
 * writer on small inline texts. The catalogue test loads every chunk once and tests count, unique
 * names and the horizontal place of each piece. The other tests call ChunkFiles.Parse directly, so
 * they need no files on disk.
 */
using Vorrel.Game.Content.LineRun;

namespace Vorrel.Game.Tests.Arcade.LineRun;

/// <summary>The chunk files: enough of them for the spawner's bands, each laid out inside its stretch of the run.</summary>
public sealed class ChunkCatalogueTests
{
    [Fact]
    public void TheCatalogueFillsTheBandsAndKeepsEveryPieceInsideItsChunk()
    {
        var chunks = ChunkFiles.LoadCatalogue();

        Assert.True(chunks.Count >= 49, $"{chunks.Count} chunks");
        Assert.Equal(chunks.Count, chunks.Select(c => c.Name).Distinct().Count());
        foreach (var chunk in chunks)
        {
            Assert.NotEmpty(chunk.Pieces);
            foreach (var piece in chunk.Pieces)
            {
                // Rockets overtake their chunk (27 against 15 units a second): they must still meet the ball within it.
                float meets = piece.Kind == ChunkPieceKind.Rocket ? ((15f / 27f) * (27f + piece.X)) - 27f : piece.X;
                // The window runs from -8 to 44 less the piece's width, with 0.01 for rounding. A
                // rocket at x = 30 is judged by 15/27 × 57 - 27, about 4.7, not by 30.
                Assert.True(meets >= -8f && meets <= 44f - piece.Width + 0.01f, $"{chunk.Name}: a {piece.Kind} at x = {piece.X}");
            }
        }
    }

    [Theory]
    [InlineData("{ \"name\": \"x\", \"pieces\": [ { \"kind\": \"lava\", \"x\": 1 } ] }", "pieces[0].kind")]
    [InlineData("{ \"name\": \"x\", \"pieces\": [ { \"kind\": \"box\", \"x\": 1, \"colour\": 3 } ] }", "colour")]
    [InlineData("{ \"pieces\": [] }", "name")]
    [InlineData("not json", "chunk07.json")]
    public void ABrokenChunkFileIsAnErrorThatNamesTheFileAndTheFault(string json, string named)
    {
        var error = Assert.Throws<InvalidDataException>(() => ChunkFiles.Parse(json, "chunk07.json"));

        Assert.Contains("chunk07.json", error.Message);
        // Text that is not JSON has no field to blame, so that case looks for the file name in
        // both assertions.
        Assert.Contains(named, error.Message);
    }

    [Fact]
    public void AChunkWrittenOutReadsBackTheSame()
    {
        var design = new ChunkDesign("Round trip", [new(ChunkPieceKind.Box, 3f, 1f, 2f, 1f), new(ChunkPieceKind.ExtraCoins, 9.5f, 3f)]);

        var read = ChunkFiles.Parse(ChunkFiles.Write(design), "chunk.json");

        Assert.Equal(design.Name, read.Name);
        Assert.Equal(design.Pieces, read.Pieces);
    }
}
