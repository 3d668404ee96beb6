using BenchmarkDotNet.Attributes;
using Vorrel.Runtime.Raylib;

namespace Vorrel.Bench;

/// <summary>
/// Host time to draw 300 sprites, 60 labels and 4 trails. <see cref="WholeFrame"/> includes handing the
/// frame to the GPU and presenting it (with Mesa's llvmpipe that is CPU rasterising); <see cref="DrawCallsOnly"/>
/// is the host's own work: walking the renderers and the draw list and filling raylib's batches, with the
/// GPU idle when it starts.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1, 1)]
[IterationCount(200)]
[WarmupCount(20)]
public class DrawingBenchmarks
{
    private BusyScreen? screen;
    private (int Textures, int Sprites) before;

    [GlobalSetup]
    public void Setup()
    {
        screen = new BusyScreen();
        before = (screen.Host.SpriteTextures, screen.Host.SpritesRasterised);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        var host = screen!.Host;
        Console.WriteLine($"// while benchmarking: {host.SpriteTextures - before.Textures} textures created, " +
            $"{host.SpritesRasterised - before.Sprites} sprites rasterised");
        screen.Dispose();
    }

    [Benchmark]
    public void WholeFrame()
    {
        WindowHost.BeginFrame();
        screen!.Host.DrawOnly();
        WindowHost.Present();
    }

    [IterationSetup(Target = nameof(DrawCallsOnly))]
    public void BeginOnly() => WindowHost.BeginFrame();

    [Benchmark]
    public void DrawCallsOnly() => screen!.Host.DrawOnly();

    /// <summary>Lets the GPU finish, so the next timed frame does not wait for this one.</summary>
    [IterationCleanup(Target = nameof(DrawCallsOnly))]
    public void PresentAfterwards()
    {
        WindowHost.WaitForGpu();
        WindowHost.Present();
        WindowHost.WaitForGpu();
    }
}
