using System.Globalization;
using Vorrel.Runtime;

namespace Vorrel.Bench.Screens;

/// <summary>
/// Bytes allocated per frame on every screen in steady play, the physics engine's own steps counted apart
/// from ours. A frame is what the window host runs headless: the game's frame, then the interface's draw
/// list and the world's draw order. With <c>--types</c> plays that allocate are played again until the
/// runtime's allocation samples name the types allocated; <c>--no-continuous</c> turns the engine's continuous
/// collision off, to see its share of the engine's allocation (the physics then differ); <c>--only TEXT</c>
/// plays only the plays whose names hold TEXT.
/// </summary>
internal static class ScreenAllocationReport
{
    public const string Command = "screens";

    public static void Run(string[] args)
    {
        bool types = args.Contains("--types");
        if (args.Contains("--no-continuous"))
        {
            // A probe of the engine's share from continuous collision; the physics then differ from the game's.
            nkast.Aether.Physics2D.Settings.ContinuousPhysics = false;
        }

        string? only = args.SkipWhile(a => a != "--only").Skip(1).FirstOrDefault();
        Console.WriteLine("| Screen | Frames | Ours, B per frame (mean) | Ours, most in one frame | Frames where ours allocated | Frames that built objects: count, ours B (mean) | Engine, B per frame (mean) |");
        Console.WriteLine("|---|---|---|---|---|---|---|");
        foreach (var play in ScreenPlays.All())
        {
            if (only is not null && !play.Name.Contains(only, StringComparison.OrdinalIgnoreCase))
            {
                continue;
            }

            // The first pass pays the process's one-offs (first calls, types loaded); the second is the figure.
            _ = Measure(play, sampler: null);
            var figures = Measure(play, sampler: null);
            Console.WriteLine(figures.Row(play));
            if (types && figures.Ours + figures.Building > 0)
            {
                // Samples come every 100 KB or so: play again until there are enough of them.
                using var sampler = new AllocationSampler();
                long sampled = 0;
                for (int round = 0; round < 100 && sampled < 5_000_000; round++)
                {
                    figures = Measure(play, sampler);
                    sampled += figures.Ours + figures.Building + figures.Engine;
                }

                Console.WriteLine(sampler.Summary());
            }
        }
    }

    private static PlayFigures Measure(ScreenPlay play, AllocationSampler? sampler)
    {
        using var screen = play.Open();
        var runtime = screen.Driver.Runtime;
        var figures = new PlayFigures();
        sampler?.Begin();
        for (int frame = 0; frame < play.Frames; frame++)
        {
            var scene = runtime.Scene;
            long engineBefore = scene.Physics.EngineAllocatedBytes;
            int objectsBefore = scene.ObjectsCreated;
            long before = GC.GetAllocatedBytesForCurrentThread();
            screen.RunFrame(frame);
            long total = GC.GetAllocatedBytesForCurrentThread() - before;
            if (runtime.Scene != scene)
            {
                throw new InvalidOperationException($"'{scene.Name}' left while measured.");
            }

            long engine = scene.Physics.EngineAllocatedBytes - engineBefore;
            figures.Add(frame, total - engine, engine, built: scene.ObjectsCreated != objectsBefore);
        }

        sampler?.End();
        return figures;
    }
}
