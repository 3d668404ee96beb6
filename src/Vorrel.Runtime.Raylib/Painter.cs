using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vorrel.Runtime.Raylib;

/// <summary>Draws one frame: black bars, the camera's background, the world, then the interface.</summary>
internal sealed class Painter(GameRuntime runtime, TextPainter text)
{
    private static readonly Raylib_cs.Color Bars = new(0, 0, 0, 255);

    private readonly ColliderPainter colliders = new();

    public TextPainter Text { get; } = text;

    public void Draw(Letterbox letterbox)
    {
        ClearBackground(Bars);
        var origin = letterbox.Origin;
        var size = letterbox.Size;
        BeginScissorMode((int)origin.X, (int)origin.Y, (int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y));
        var camera = runtime.Scene.MainCamera;
        if (camera is not null)
        {
            DrawRectangleV(origin, size, ColorConvert.ToRaylib(camera.BackgroundColor));
            colliders.Draw(runtime.Scene, WorldView.Of(camera, letterbox));
        }

        EndScissorMode();
    }
}
