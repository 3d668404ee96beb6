using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;

namespace Vorrel.Runtime;

public sealed class BoxCollider : Collider
{
    public System.Numerics.Vector2 Size { get; set; } = System.Numerics.Vector2.One;

    /// <summary>
    /// Gives the box <paramref name="size"/> at its object's current scale. A live trigger without a rigidbody has
    /// its shape's corners moved, so nothing is built and its contacts stay; any other collider is rebuilt.
    /// </summary>
    public void Resize(System.Numerics.Vector2 size)
    {
        Size = size;
        if (Fixture is not { Shape: PolygonShape { Vertices.Count: 4 } polygon } || !IsTrigger || OwnBody is not { } body)
        {
            if (Enabled)
            {
                Enabled = false;
                Enabled = true;
            }

            return;
        }

        // The engine keeps the corners in its own order: each keeps its side of the centre.
        var corners = polygon.Vertices;
        var centre = (corners[0] + corners[1] + corners[2] + corners[3]) * 0.25f;
        var half = Size / 2f;
        var toBody = Matrix3x2.CreateScale(Transform.LossyScale);
        for (int i = 0; i < corners.Count; i++)
        {
            float x = corners[i].X < centre.X ? -half.X : half.X;
            float y = corners[i].Y < centre.Y ? -half.Y : half.Y;
            corners[i] = Corner(x, y, toBody);
        }

        // Setting the body where it is refreshes the shape's bounds in the engine's broad phase.
        body.SetTransform(body.Position, body.Rotation);
        ShapeChanged(toBody);
    }

    internal override Vector4 ShapeKey => new(Size.X, Size.Y, Offset.X, Offset.Y);

    internal override Fixture CreateFixture(Body body, Matrix3x2 toBody)
    {
        var half = Size / 2f;
        var corners = new Vertices(4)
        {
            Corner(-half.X, -half.Y, toBody),
            Corner(half.X, -half.Y, toBody),
            Corner(half.X, half.Y, toBody),
            Corner(-half.X, half.Y, toBody),
        };
        return body.CreatePolygon(corners, Density);
    }

    private nkast.Aether.Physics2D.Common.Vector2 Corner(float x, float y, Matrix3x2 toBody) =>
        System.Numerics.Vector2.Transform(new System.Numerics.Vector2(x, y) + Offset, toBody).ToPhysics();
}
