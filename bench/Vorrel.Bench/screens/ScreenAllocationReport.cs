using System.Globalization;
using Vorrel.Runtime;

namespace Vorrel.Bench.Screens;

/// <summary>
/// Bytes allocated per frame on every screen in steady play, the physics engine's own steps counted apart
/// from ours. A frame is what the window host runs headless: the game's frame, then the interface's draw
/// list and the world's draw order. With <c>--types</c> each play runs longer and the runtime's allocation
/// samples name the types allocated.
/// </summary>
internal static class ScreenAllocationReport
{
    public const string Command = "screens";

    public static void Run(string[] args)
    {
        bool types = args.Contains("--types");
        string? only = args.SkipWhile(a => a != "--only").Skip(1).FirstOrDefault();
        Console.WriteLine("| Screen | Frames | Ours, B per frame (mean) | Ours, most in one frame | Frames where ours allocated | Engine, B per frame (mean) |");
        Console.WriteLine("|---|---|---|---|---|---|");
        foreach (var play in ScreenPlays.All())
        {
            if (only is not null && !play.Name.Contains(only, StringComparison.OrdinalIgnoreCase))
            {
                continue;
            }

            using var screen = play.Open();
            using var sampler = types ? new AllocationSampler() : null;
            var figures = Measure(screen, play.Frames);
            var f = CultureInfo.InvariantCulture;
            Console.WriteLine(string.Create(f,
                $"| {play.Name} | {play.Frames} | {figures.Ours / (double)play.Frames:0.#} | {figures.MostInOneFrame} | {figures.FramesAllocating} | {figures.Engine / (double)play.Frames:0.#} |"));
            if (sampler is not null)
            {
                // Samples come every 100 KB or so: play on until there are enough of them.
                for (int round = 0; round < 50 && figures.Ours > 0; round++)
                {
                    Measure(screen, play.Frames);
                }

                Console.WriteLine(sampler.Summary());
            }
        }
    }

    private static (long Ours, long Engine, long MostInOneFrame, string FramesAllocating) Measure(SteadyScreen screen, int frames)
    {
        const int FramesNamed = 6;
        var runtime = screen.Driver.Runtime;
        long ours = 0, engine = 0, most = 0;
        var allocating = new List<int>();
        for (int frame = 0; frame < frames; frame++)
        {
            var physics = runtime.Scene.Physics;
            long engineBefore = physics.EngineAllocatedBytes;
            long before = GC.GetAllocatedBytesForCurrentThread();
            screen.RunFrame(frame);
            long total = GC.GetAllocatedBytesForCurrentThread() - before;
            if (runtime.Scene.Physics != physics)
            {
                throw new InvalidOperationException($"'{physics}' left its screen while measured.");
            }

            long engineShare = physics.EngineAllocatedBytes - engineBefore;
            long oursShare = total - engineShare;
            engine += engineShare;
            ours += oursShare;
            most = Math.Max(most, oursShare);
            if (oursShare > 0)
            {
                allocating.Add(frame);
            }
        }

        string named = string.Join(", ", allocating.Take(FramesNamed)) + (allocating.Count > FramesNamed ? ", …" : "");
        return (ours, engine, most, allocating.Count == 0 ? "0" : $"{allocating.Count} (at {named})");
    }
}
