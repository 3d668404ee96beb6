using System.Numerics;
using Vorrel.Game.Content;
using Vorrel.Game.Content.Art;
using Vorrel.Game.Platform;
using Vorrel.Game.State;
using Vorrel.Runtime;
using Vorrel.Runtime.Raylib;

namespace Vorrel.ArcadeLab;

/// <summary>A chunk contact sheet: one screen drawn once through the window host (under a real or virtual display) into a PNG.</summary>
internal static class ContactSheet
{
    private static readonly Color PathColour = new(230, 30, 60, 255);

    /// <summary>Builds <paramref name="sheet"/> in the game's content and writes it to <paramref name="output"/>.</summary>
    public static int Render(string output, string screen, Action<Scene> sheet, int chunks)
    {
        GlobalState.Reset();
        var runtime = new GameRuntime(1);
        runtime.Services.Set<IPreferenceStore>(new MemoryPreferenceStore());
        GameContent.Register(runtime);
        runtime.Screens.Register(screen, sheet);
        using var host = new WindowHost(runtime, new WindowOptions(30, output, null, (2560, 1440)));
        if (!host.Open())
        {
            Console.WriteLine("no display to render on (run under xvfb-run)");
            return 1;
        }

        host.Run(screen);
        Console.WriteLine($"wrote {output} ({chunks} chunks)");
        return 0;
    }

    /// <summary>The path a proof carries the ball along, over the chunk.</summary>
    public static void Path(Scene scene, float width, Vector2[] points)
    {
        var trail = scene.CreateObject("Path").AddComponent<LineRenderer>();
        trail.Width = width;
        trail.Color = PathColour;
        trail.SortingLayerName = SortingLayers.Effects;
        trail.SetPositions(points);
    }
}
