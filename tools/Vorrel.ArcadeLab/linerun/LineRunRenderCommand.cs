/*
 * Draws the chunk catalogue as a grid on one image, with the path the ball takes under each stored
 * proof. Render first replays the proofs and collects the paths, then gives ContactSheet a
 * callback that builds the scene. BuildSheet fits the camera to the grid and places a cell and a
 * caption per chunk; AddCell lays out the ground, the pieces and the path. Designs and paths are
 * matched by index, so both lists must keep the same order.
 */
using System.CommandLine;
using System.Numerics;
using Vorrel.Game.Content.Art;
using Vorrel.Game.Content.LineRun;
using Vorrel.Game.Content.Ui;
using Vorrel.Runtime;

namespace Vorrel.ArcadeLab.LineRun;

/// <summary>
/// Draws every chunk on one contact sheet through the window host (under a real or virtual display): each
/// laid out on its ground, its rockets where they meet the ball, and the path its proof carries the ball along.
/// </summary>
internal sealed class LineRunRenderCommand : ILabCommand
{
    private const string SheetScreen = "LineRunChunkSheet";
    private const int Columns = 6;
    private const float CellWidth = 56f;
    private const float CellHeight = 21f;
    /// <summary>
    /// The cell's left edge in the chunk's own coordinates; with a width of 56 a cell covers x from
    /// -10 to 46.
    /// </summary>
    private const float Left = -10f;

    public Command Build()
    {
        var output = new Option<string>("--output") { Description = "PNG file to write.", DefaultValueFactory = _ => "chunks.png" };
        var command = new Command("linerun-render", "Draw every chunk with its proof's path on one PNG sheet (needs a display: xvfb-run).") { output };
        command.SetAction(p => Render(p.GetValue(output)!));
        return command;
    }

    private static int Render(string output)
    {
        var proofs = ChunkProofs.ProofsFolder(ChunkProofs.RepositoryRoot());
        var chunks = ChunkFiles.LoadCatalogue();
        var paths = new List<List<Vector2>>();
        for (int index = 0; index < chunks.Count; index++)
        {
            var path = new List<Vector2>();
            // Only phase 0 is drawn. The outcome is ignored, so for a proof that fails the path
            // ends at the frame of failure.
            ChunkPlay.Play(LineRunChunks.All[index], ChunkProofs.LoadTaps(ChunkProofs.PathOf(proofs, index)), 0, path);
            paths.Add(path);
        }

        return ContactSheet.Render(output, SheetScreen, scene => BuildSheet(scene, chunks, paths), chunks.Count);
    }

    private static void BuildSheet(Scene scene, IReadOnlyList<ChunkDesign> chunks, IReadOnlyList<List<Vector2>> paths)
    {
        // Rounds up, so a partly filled row counts: 13 chunks give (13 + 5) / 6 = 3 rows.
        int rows = (chunks.Count + Columns - 1) / Columns;
        float width = Columns * CellWidth;
        var camera = scene.CreateObject("Main Camera");
        // The top row reaches from GroundTop - 1 up one cell height, and further rows go down, so
        // the centre lies half the grid's height below that top edge.
        camera.Transform.Position = new Vector2(Left + (width / 2f), ChunkBuilder.GroundTop - 1f - (rows * CellHeight / 2f) + CellHeight);
        var lens = camera.AddComponent<Camera>();
        // Half the visible height, large enough for both directions at 16:9. The width of 336
        // needs a height of 189, so the rows decide only from the tenth on.
        lens.OrthographicSize = MathF.Max(rows * CellHeight, width * 9f / 16f) / 2f;
        lens.BackgroundColor = Palette.SkyBottom;
        var canvas = UiKit.Canvas(scene, "Canvas");
        for (int index = 0; index < chunks.Count; index++)
        {
            // Index 7 lands in column 1 of row 1, at (56, -21).
            var origin = new Vector2((index % Columns) * CellWidth, -(index / Columns) * CellHeight);
            AddCell(scene, origin, chunks[index], paths[index]);
            // The caption sits on the canvas in screen units, so the camera's position and size
            // must be set before this conversion.
            var label = lens.WorldToScreen(origin + new Vector2(Left + 1f, ChunkBuilder.GroundTop + CellHeight - 2f));
            UiKit.Label(canvas, "Caption" + index, $"{index:D2} {chunks[index].Name}", TypeSize.Small, UiKit.TopLeft,
                label + new Vector2(110f, 10f), new Vector2(300f, 24f), Palette.Ink);
        }
    }

    private static void AddCell(Scene scene, Vector2 origin, ChunkDesign design, List<Vector2> path)
    {
        var ground = scene.CreateObject("Ground");
        ground.Transform.Position = origin + new Vector2(Left + (CellWidth / 2f), ChunkBuilder.GroundTop - 0.5f);
        // Stretches the 40-unit ground to 55 units, leaving a gap of one unit between neighbouring
        // cells.
        ground.Transform.LocalScale = new Vector2((CellWidth - 1f) / 40f, 1f);
        ground.AddComponent<SpriteRenderer>().Sprite = LineRunScenery.Ground(40f, 1f);

        // A rocket is drawn where it meets the ball: it flies 27 units a second against its chunk's 15.
        var laidOut = design with
        {
            Pieces = [.. design.Pieces.Select(p => p.Kind == ChunkPieceKind.Rocket ? p with { X = ((15f / 27f) * (27f + p.X)) - 27f } : p)],
        };
        // Only rockets were moved in the copied design: one at X = 27 is drawn at 15 / 27 * 54 -
        // 27 = 3.
        var chunk = scene.Spawn(LineRunChunks.Template(laidOut), origin);
        foreach (var rocket in chunk.Transform.Children.Where(c => c.GameObject.Tag == "Finish").ToList())
        {
            // With its mover disabled, a rocket stays at the place worked out for it.
            rocket.GameObject.Require<Vorrel.Game.Arcade.LineRun.MoveLeftController>().Enabled = false;
        }

        // The ball starts far to the left in the chunk's coordinates, so points before the cell's
        // edge are dropped to keep them out of the neighbouring cell.
        ContactSheet.Path(scene, 0.3f, [.. path.Where(p => p.X >= Left).Select(p => origin + p)]);
    }
}
