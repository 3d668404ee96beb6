using System.Numerics;
using Vorrel.Runtime;

namespace Vorrel.Game.Arcade.Scenery;

/// <summary>Sinks its object to y = −4.7 once it has come left of x = 8.</summary>
public sealed class MoveDownController : Behaviour
{
    public float moveSpeed = 5f;

    protected override void OnFrame()
    {
        var position = Transform.Position;
        if (position.Y > -4.7f && position.X < 8f)
        {
            Transform.Translate(new Vector2(0f, -moveSpeed * Time.DeltaTime));
        }
    }
}
