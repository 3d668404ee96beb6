using System.Numerics;

namespace Vorrel.Runtime.Raylib;

/// <summary>World units (y up) to window pixels (y down) through the main camera and the letterbox.</summary>
internal readonly record struct WorldView(Vector2 CameraCentre, float PixelsPerUnit, Vector2 WindowCentre)
{
    public static WorldView Of(Camera camera, Letterbox letterbox)
    {
        float pixelsPerUnit = letterbox.Scale * letterbox.ScreenSize.Y / (2f * camera.OrthographicSize);
        var windowCentre = letterbox.ToWindow(letterbox.ScreenSize / 2f);
        return new WorldView(camera.DrawnPosition, pixelsPerUnit, windowCentre);
    }

    public Vector2 ToWindow(Vector2 world) => new(
        WindowCentre.X + ((world.X - CameraCentre.X) * PixelsPerUnit),
        WindowCentre.Y - ((world.Y - CameraCentre.Y) * PixelsPerUnit));
}
