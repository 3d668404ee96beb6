/*
 * Draws the whole chunk catalogue as a grid in one PNG. Render first replays each stored proof to
 * collect the ball's path, then hands BuildSheet to ContactSheet, which opens the window host and
 * runs it as a screen. BuildSheet sets up the camera, then fills a cell for each chunk with a
 * backdrop, the chunk itself, its path and a number. The list of paths is indexed by chunk number
 * and also sets how many cells are drawn.
 */
using System.CommandLine;
using System.Numerics;
using Vorrel.Game.Content.Art;
using Vorrel.Game.Content.Bouncing;
using Vorrel.Game.Content.Ui;
using Vorrel.Runtime;

namespace Vorrel.ArcadeLab.Bouncing;

/// <summary>
/// Draws every chunk on one contact sheet through the window host (under a real or virtual display): each
/// chunk in its column, with the path its stored proof carries the ball along.
/// </summary>
internal sealed class BouncingRenderCommand : ILabCommand
{
    private const string SheetScreen = "BouncingChunkSheet";
    private const int Columns = 22;
    private const float CellWidth = 10f;
    private const float CellHeight = 32f;

    public Command Build()
    {
        var output = new Option<string>("--output") { Description = "PNG file to write.", DefaultValueFactory = _ => "chunks.png" };
        var command = new Command("bouncing-render", "Draw every chunk with its proof's path on one PNG sheet (needs a display: xvfb-run).") { output };
        command.SetAction(p => Render(p.GetValue(output)!));
        return command;
    }

    private static int Render(string output)
    {
        string root = BouncingFolders.RepositoryRoot();
        var paths = new List<List<Vector2>>();
        for (int chunk = 0; chunk < MoveUpChunks.Count; chunk++)
        {
            var path = new List<Vector2>();
            string proof = BouncingFolders.ProofFile(root, chunk);
            if (File.Exists(proof))
            {
                // The proofs are played before the sheet is set up, because ContactSheet.Render
                // resets the global game state.
                ChunkRun.Play(chunk, ChunkProofs.Seeds[0], ReplayFile.Load(proof), path);
            }

            // A chunk without a proof still adds an empty path; skipping it would shift the later
            // paths onto the wrong chunks.
            paths.Add(path);
        }

        return ContactSheet.Render(output, SheetScreen, scene => BuildSheet(scene, paths), MoveUpChunks.Count);
    }

    private static void BuildSheet(Scene scene, IReadOnlyList<List<Vector2>> paths)
    {
        // Rounds up, so a part-filled row counts: 23 chunks give (23 + 21) / 22 = 2 rows.
        int rows = (paths.Count + Columns - 1) / Columns;
        float width = Columns * CellWidth;
        float height = rows * CellHeight;
        var camera = scene.CreateObject("Main Camera");
        // Centres the view on the grid. Cell 0 is centred on x = 0, so 22 columns reach from -5 to
        // 215 with their middle at 105. Two rows have their cell centres at y = 15 and -17, and
        // the formula gives the -1 between them.
        camera.Transform.Position = new Vector2((width - CellWidth) / 2f, (CellHeight / 2f) - (height / 2f) + (CellHeight / 2f) - 1f);
        var lens = camera.AddComponent<Camera>();
        // The size is half the visible height. On the 16:9 sheet a width of 220 needs a height of
        // 123.75, which outweighs two rows of 32, so the size is 61.875.
        lens.OrthographicSize = MathF.Max(height, width * 9f / 16f) / 2f;
        lens.BackgroundColor = Palette.SkyBottom;
        var canvas = UiKit.Canvas(scene, "Canvas");
        for (int index = 0; index < paths.Count; index++)
        {
            // Fills rows from left to right and goes downwards: index 25 is column 3 of row 1, at
            // (30, -32).
            var origin = new Vector2((index % Columns) * CellWidth, -(index / Columns) * CellHeight);
            var cell = scene.CreateObject("Cell" + index);
            cell.Transform.Position = origin + new Vector2(0f, 15f);
            cell.AddComponent<SpriteRenderer>().Sprite = Backdrop.Value;
            cell.GetComponent<SpriteRenderer>()!.SortingLayerName = SortingLayers.Background;
            var chunk = scene.Spawn(scene.Runtime.Templates.Load(MoveUpChunkTemplates.Path(index))!, origin);
            foreach (var mover in chunk.Transform.Children)
            {
                if (mover.GameObject.GetComponent<Vorrel.Game.Catapult.Boxes.MovingSides>() is { } sides)
                {
                    // Keeps moving sides where the template puts them while the screen runs. The
                    // loop looks at the chunk's direct children only.
                    sides.Enabled = false;
                }
            }

            // Paths are recorded in the chunk's own coordinates, so they are moved by the cell's
            // origin.
            ContactSheet.Path(scene, 0.15f, [.. paths[index].Select(p => origin + p)]);
            // The caption lives on the canvas, so a point near the cell's top left corner is
            // converted to screen coordinates. This relies on the camera's position and size being
            // set already.
            var label = lens.WorldToScreen(origin + new Vector2(-4.5f, 30.5f));
            UiKit.Label(canvas, "Caption" + index, $"{index:D2}", TypeSize.Small, UiKit.TopLeft,
                label + new Vector2(24f, 12f), new Vector2(40f, 22f), Palette.Ink);
        }
    }

    /// <summary>
    /// Built at the first cell and then shared by the others.
    /// </summary>
    private static readonly Lazy<Sprite> Backdrop = new(() =>
        new SpriteBuilder("bouncing-cell", 90, 300, 9.5f).RoundedRect(new Rect(0, 0, 90, 300), 4f, Palette.SkyTop).Build());
}
