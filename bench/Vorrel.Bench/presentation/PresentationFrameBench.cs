/*
 * Runs one frame of a crowded screen without opening a window. Setup registers the scene builder,
 * loads it and runs the benchmark method itself 120 times, so timing starts on a screen already in
 * motion. Each call then advances the runtime, builds the interface's draw list and reads the
 * sorted world list. The same runtime carries over from call to call, so game time keeps advancing
 * throughout.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vorrel.Runtime;

namespace Vorrel.Bench;

/// <summary>
/// Headless cost of the presentation state in one frame: 4 trails, 4 particle systems, 20 animators,
/// 300 sprite renderers, and a canvas of 60 labels and 10 buttons routed and turned into a draw list.
/// </summary>
[MemoryDiagnoser]
public class PresentationFrameBench
{
    private readonly InputSnapshot input = new();
    private GameRuntime runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new GameRuntime(seed: 1);
        runtime.Screens.Register("Bench", Build);
        runtime.LoadScreenNow("Bench");
        // 120 frames of 1/60 s make two seconds of game time, twice the Time of 1 given to the
        // trails.
        for (int i = 0; i < 120; i++)
        {
            Frame();
        }
    }

    [Benchmark]
    public int Frame()
    {
        runtime.Frame(1f / 60f, input);
        int drawn = runtime.Interface.BuildDrawList().Count;
        // Returning a sum of both counts keeps the two results in use, so their work cannot be
        // optimised away.
        return drawn + runtime.Presentation.WorldInDrawOrder.Count;
    }

    private static void Build(Scene scene)
    {
        scene.CreateObject("Camera").AddComponent<Camera>();
        for (int i = 0; i < 300; i++)
        {
            var piece = scene.CreateObject($"Sprite{i}");
            piece.Transform.Position = new Vector2(i % 20, i / 20);
            // Neighbours get different orders, so creation order is not draw order: sprites 6 and
            // 7 get 6 and 0.
            piece.AddComponent<SpriteRenderer>().SortingOrder = i % 7;
            if (i % 15 == 0)
            {
                piece.AddComponent<Animator>().SpinSpeed = 90f;
            }
        }

        for (int i = 0; i < 4; i++)
        {
            var mover = scene.CreateObject($"Trail{i}");
            mover.AddComponent<TrailRenderer>().Time = 1f;
            // Nothing else set here moves this object, and the trail needs movement to follow.
            mover.AddComponent<Animator>().BobHeight = 2f;
            var sparks = mover.AddComponent<ParticleSystem>();
            sparks.Looping = true;
            sparks.PlayOnAwake = true;
            sparks.EmissionRate = 60f;
        }

        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        for (int i = 0; i < 60; i++)
        {
            var text = canvas.AddChild($"Label{i}");
            // Six columns by ten rows: label 13 is in column 1, row 2, at (300, 160).
            text.AddComponent<UiRect>().Place(Vector2.Zero, new Vector2(100 + (i % 6 * 200), 40 + (i / 6 * 60)), new Vector2(180, 50));
            var label = text.AddComponent<Label>();
            label.Text = $"Score {i * 37}";
            label.Wrap = true;
        }

        for (int i = 0; i < 10; i++)
        {
            var face = canvas.AddChild($"Button{i}");
            face.AddComponent<UiRect>().Place(Vector2.Zero, new Vector2(100 + (i * 110), 680), new Vector2(100, 60));
            face.AddComponent<Image>().Shadow = true;
            face.AddComponent<Button>();
        }
    }
}
