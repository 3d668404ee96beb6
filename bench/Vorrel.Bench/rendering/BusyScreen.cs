/*
 * Opens a real window on a fixed, crowded scene and leaves it ready for repeated drawing. The
 * constructor opens the host, loads the screen, moves the trail objects for 40 frames so that they
 * have a shape, then draws once to fill the texture cache. Callers afterwards draw through Host
 * between its begin and present calls, and dispose this object to release the host.
 */
using System.Numerics;
using Vorrel.Runtime;
using Vorrel.Runtime.Raylib;

namespace Vorrel.Bench;

/// <summary>
/// A window showing 300 sprites (six pictures), 60 labels and 4 trails of 40 points, for timing what the
/// host spends drawing one frame. Needs a display: run the benchmarks under xvfb-run.
/// </summary>
internal sealed class BusyScreen : IDisposable
{
    public const int Sprites = 300;
    public const int Labels = 60;
    public const int Trails = 4;

    private const string Name = "BusyScreen";

    public BusyScreen()
    {
        Runtime = new GameRuntime(7) { TargetFrameRate = 0 };
        Runtime.Screens.Register(Name, Build);
        Host = new WindowHost(Runtime, new WindowOptions(WindowSize: (1280, 720)));
        // Opening comes before loading and drawing, and failure ends construction here with a
        // message that says how to get a display.
        if (!Host.Open())
        {
            throw new InvalidOperationException("The drawing benchmarks need a display: run them under xvfb-run.");
        }

        Runtime.LoadScreenNow(Name);
        var input = new InputSnapshot();
        var trails = new List<TrailRenderer>();
        Runtime.Scene.FindAll(trails);
        // Each step moves a trail 0.15 sideways, more than its MinVertexDistance of 0.1, so every
        // frame's move is long enough for a new point. Over 40 frames a trail travels from x = -8
        // to about -2.
        for (int frame = 0; frame < 40; frame++)
        {
            foreach (var trail in trails)
            {
                trail.Transform.Position += new Vector2(0.15f, MathF.Sin(frame * 0.3f) * 0.2f);
            }

            Runtime.Frame(1f / 60f, input);
        }

        // First use rasterises every sprite; frames after it must not create textures.
        WindowHost.BeginFrame();
        Host.DrawOnly();
        WindowHost.Present();
    }

    public GameRuntime Runtime { get; }

    public WindowHost Host { get; }

    public void Dispose() => Host.Dispose();

    private static void Build(Scene scene)
    {
        scene.CreateObject("Main Camera").AddComponent<Camera>().OrthographicSize = 5f;
        var pictures = new Sprite[6];
        for (int i = 0; i < pictures.Length; i++)
        {
            // Each picture has its own name and fill: red climbs from 0.3 to 0.8 while blue falls
            // from 0.8 to 0.3.
            pictures[i] = new SpriteBuilder($"piece{i}", 64, 64, 64f)
                .RoundedRect(new Rect(2, 2, 60, 60), 8, Color.FromFloats(0.3f + (i * 0.1f), 0.5f, 0.8f - (i * 0.1f)))
                .RoundedRectOutline(new Rect(2, 2, 60, 60), 8, Color.Black, 3)
                .Build();
        }

        for (int i = 0; i < Sprites; i++)
        {
            var piece = scene.CreateObject($"Piece{i}");
            // Twenty columns by fifteen rows: piece 47 is in column 7, row 2, at about (-2.2,
            // -3.3).
            piece.Transform.Position = new Vector2(-8.5f + (i % 20 * 0.9f), -4.5f + (i / 20 * 0.6f));
            piece.Transform.Rotation = i * 7f;
            var renderer = piece.AddComponent<SpriteRenderer>();
            // Consecutive pieces differ in both picture and order, so neither stays constant along
            // a row.
            renderer.Sprite = pictures[i % pictures.Length];
            renderer.SortingOrder = i % 5;
        }

        for (int i = 0; i < Trails; i++)
        {
            var mover = scene.CreateObject($"Trail{i}");
            mover.Transform.Position = new Vector2(-8f, -3f + (i * 2f));
            var trail = mover.AddComponent<TrailRenderer>();
            // The 40 preparing frames last under a second, so a Time of 1000 keeps the first
            // points from expiring.
            trail.Time = 1000f;
            trail.MinVertexDistance = 0.1f;
        }

        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UiRect>().Stretch();
        for (int i = 0; i < Labels; i++)
        {
            var text = canvas.AddChild($"Label{i}");
            text.AddComponent<UiRect>().Place(Vector2.Zero, new Vector2(110 + (i % 6 * 210), 30 + (i / 6 * 70)), new Vector2(200, 40));
            var label = text.AddComponent<Label>();
            label.Text = $"Score {i * 1234}";
            // Taking i by 3 and by 2 gives all four mixes of size and weight: labels 0 to 3 are 28
            // bold, 20 regular, 20 bold and 28 regular.
            label.FontSize = i % 3 == 0 ? 28 : 20;
            label.Bold = i % 2 == 0;
        }
    }
}
