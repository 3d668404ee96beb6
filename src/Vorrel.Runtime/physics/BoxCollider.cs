using System.Numerics;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;

namespace Vorrel.Runtime;

public sealed class BoxCollider : Collider
{
    public System.Numerics.Vector2 Size { get; set; } = System.Numerics.Vector2.One;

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
