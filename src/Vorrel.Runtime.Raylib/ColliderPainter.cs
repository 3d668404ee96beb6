/*
 * Draws the scene's circle and box colliders as filled shapes, using WorldView to turn world
 * positions and sizes into window pixels. Other collider kinds draw nothing.
 */
using System.Numerics;
using static Raylib_cs.Raylib;

namespace Vorrel.Runtime.Raylib;

/// <summary>Outlines of colliders, for screens that have no art yet.</summary>
internal sealed class ColliderPainter
{
    private static readonly Raylib_cs.Color Fill = new(201, 138, 75, 255);
    private static readonly Raylib_cs.Color Outline = new(30, 36, 48, 255);
    /// <summary>
    /// Kept between calls so that drawing needs no new list each time.
    /// </summary>
    private readonly List<Collider> found = [];

    public void Draw(Scene scene, WorldView view)
    {
        found.Clear();
        scene.FindAll(found);
        foreach (var collider in found)
        {
            var centre = view.ToWindow(collider.Transform.TransformPoint(collider.Offset));
            switch (collider)
            {
                case CircleCollider circle:
                    // Radius 0.5 at 100 pixels per unit and scale -2 gives 100 pixels; the
                    // absolute value keeps mirrored circles positive.
                    float radius = circle.Radius * view.PixelsPerUnit * MathF.Abs(circle.Transform.LossyScale.X);
                    DrawCircleV(centre, radius, Fill);
                    DrawCircleLinesV(centre, radius, Outline);
                    break;
                case BoxCollider box:
                    var size = box.Size * box.Transform.LossyScale * view.PixelsPerUnit;
                    var rect = new Raylib_cs.Rectangle(centre.X, centre.Y, size.X, size.Y);
                    // The half-size origin places the box's middle on the centre and turns it
                    // there; raylib turns clockwise for positive angles, hence the minus.
                    DrawRectanglePro(rect, size / 2f, -box.Transform.Rotation, Fill);
                    break;
            }
        }
    }
}
