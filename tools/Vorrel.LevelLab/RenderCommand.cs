/*
 * Draws levels to PNG, either one level to a file or many onto a contact sheet. For a sheet, Run
 * has the render-level verb write one tile per level into a temporary folder, then scales the
 * tiles and pastes them in list order. RenderLevel replays the stored solution first to collect
 * the flight paths, then opens the level again in a window with DrawFlights adding the paths to
 * its scene. TilePath is the agreement between the two: both sides must arrive at the same file
 * name.
 */
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Vorrel.Game.Content.Screens.Main;
using Vorrel.Runtime;
using Vorrel.Runtime.Raylib;

namespace Vorrel.LevelLab;

/// <summary>
/// Previews levels through the window host (under a real or virtual display): each level as it opens,
/// with its stored solution's flight paths drawn over it; many levels go onto one contact sheet.
/// </summary>
public static class RenderCommand
{
    /// <summary>
    /// A tile has the 16:9 shape of the 1280 by 720 window, so shrinking a preview hardly distorts
    /// it.
    /// </summary>
    private const int TileWidth = 480;
    private const int TileHeight = 270;
    private const int SettleFrames = 20;

    /// <summary>
    /// Color is spelled out in full because both Vorrel.Runtime and Raylib_cs define one.
    /// </summary>
    private static readonly Vorrel.Runtime.Color[] FlightColors = [new(230, 30, 60, 255), new(30, 90, 230, 255), new(20, 160, 60, 255), new(160, 40, 200, 255)];

    public static int Run(IReadOnlyList<int> levels, string output, int columns, int jobs)
    {
        if (levels.Count == 1)
        {
            return RenderLevel(levels[0], output);
        }

        var tiles = Directory.CreateTempSubdirectory("vorrel-sheet-").FullName;
        try
        {
            var failed = Workers.Run("render-level", levels, jobs, ["--output", tiles]);
            // Rounds up so a partly filled row still gets space: 30 levels in 12 columns give 41 /
            // 12 = 3 rows. Columns must be at least 1.
            int rows = (levels.Count + columns - 1) / columns;
            var sheet = Raylib.GenImageColor(columns * TileWidth, rows * TileHeight, new Raylib_cs.Color(40, 40, 40, 255));
            for (int i = 0; i < levels.Count; i++)
            {
                var file = TilePath(tiles, levels[i]);
                // A level that was not drawn leaves its cell empty, so the others keep their
                // places.
                if (!File.Exists(file))
                {
                    continue;
                }

                var tile = Raylib.LoadImage(file);
                Raylib.ImageResize(ref tile, TileWidth - 4, TileHeight - 4);
                // The 2 pixel inset leaves a 4 pixel gap between tiles. With 12 columns, index 13
                // lands in column 1, row 1, at (482, 272).
                var at = new Rectangle(((i % columns) * TileWidth) + 2, ((i / columns) * TileHeight) + 2, TileWidth - 4, TileHeight - 4);
                Raylib.ImageDraw(ref sheet, tile, new Rectangle(0, 0, TileWidth - 4, TileHeight - 4), at, Raylib_cs.Color.White);
                // Raylib images live in unmanaged memory, which the garbage collector doesn't
                // free.
                Raylib.UnloadImage(tile);
            }

            Raylib.ExportImage(sheet, output);
            Raylib.UnloadImage(sheet);
            Console.WriteLine($"wrote {output} ({levels.Count} levels{(failed.Count > 0 ? ", not drawn: " + string.Join(' ', failed) : "")})");
            return failed.Count == 0 ? 0 : 1;
        }
        finally
        {
            Directory.Delete(tiles, recursive: true);
        }
    }

    /// <summary>Renders one level to <paramref name="output"/>: a PNG file, or a folder for sheet tiles.</summary>
    public static int RenderLevel(int level, string output)
    {
        // An existing folder means a sheet tile, named by level; anything else is taken as the
        // file itself.
        var file = Directory.Exists(output) ? TilePath(output, level) : output;
        var solution = Solutions.PathOf(Solutions.SolutionsFolder(Solutions.RepositoryRoot()), level);
        // Without a stored solution the level is still drawn, just without paths.
        var flights = File.Exists(solution)
            ? LevelPlay.Play(level, null, ReplayFile.Load(solution), LevelPlay.FinishFrames, untilStored: true, trackFlights: true).Flights
            : [];
        using var game = new LabGame(level, decorate: root => DrawFlights(root, flights), headless: false);
        using var host = new WindowHost(game.Runtime, new WindowOptions(SettleFrames, file, null, (1280, 720)));
        if (!host.Open())
        {
            Console.WriteLine($"level {level}: no display to render on (run under xvfb-run)");
            return 1;
        }

        host.Run(MainSceneScreen.ScreenName);
        Console.WriteLine($"level {level}: rendered");
        return 0;
    }

    private static void DrawFlights(GameObject root, List<List<Vector2>> flights)
    {
        for (int i = 0; i < flights.Count; i++)
        {
            var line = root.Scene.CreateObject("Flight" + i.ToString(CultureInfo.InvariantCulture));
            line.Transform.SetParent(root.Transform, keepWorld: true);
            var renderer = line.AddComponent<LineRenderer>();
            renderer.Width = 0.15f;
            // Colours repeat after the last one, so a fifth ball shares the first ball's.
            renderer.Color = FlightColors[i % FlightColors.Length];
            renderer.SortingLayerName = SortingLayers.Effects;
            var points = flights[i];
            // The span looks straight into the list's storage, so the list must not change size
            // while it is read.
            renderer.SetPositions(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(points));
        }
    }

    /// <summary>
    /// Pads to three digits, so level 7 becomes level007.png.
    /// </summary>
    private static string TilePath(string folder, int level) => Path.Join(folder, "level" + level.ToString("000", CultureInfo.InvariantCulture) + ".png");
}
