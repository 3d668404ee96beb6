using System.Numerics;
using Vorrel.Runtime;

namespace Vorrel.Game.Arcade.Scenery;

/// <summary>Raises its object to y = −2 once it has come left of x = 8.</summary>
public sealed class MoveUpController : Behaviour
{
    public float moveSpeed = 5f;

    protected override void OnFrame()
    {
        var position = Transform.Position;
        if (position.Y < -2f && position.X < 8f)
        {
            Transform.Translate(new Vector2(0f, moveSpeed * Time.DeltaTime));
        }
    }
}
