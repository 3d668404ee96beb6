/*
 * Builds a circle fixture from radius and offset, with both in ShapeKey so Collider can tell
 * whether a kept fixture still fits.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Vorrel.Runtime;

public sealed class CircleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    internal override Vector4 ShapeKey => new(Radius, 0f, Offset.X, Offset.Y);

    internal override Fixture CreateFixture(Body body, Matrix3x2 toBody)
    {
        var centre = Vector2.Transform(Offset, toBody);
        // Length of the transformed x axis, which rotation leaves unchanged: scale (2, 3) gives 2,
        // and y scale is ignored.
        var scale = new Vector2(toBody.M11, toBody.M12).Length();
        return body.CreateCircle(Radius * scale, Density, centre.ToPhysics());
    }
}
