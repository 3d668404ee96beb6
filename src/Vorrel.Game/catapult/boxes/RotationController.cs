using Vorrel.Runtime;

namespace Vorrel.Game.Catapult.Boxes;

/// <summary>Turns its object by a fixed angle every frame (the game runs at a fixed 60 frames per second).</summary>
public sealed class RotationController : Behaviour
{
    public float rotationSpeed = -4f;

    protected override void OnFrame() => Transform.Rotation += rotationSpeed;
}
