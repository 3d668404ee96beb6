using System.Numerics;
using Vorrel.Runtime;

namespace Vorrel.Game.Arcade.Flappy;

/// <summary>One of two scrolling pieces that leapfrog each other: once fully off to the left, it jumps two lengths right.</summary>
public sealed class FlappyRepeatingBackground : Behaviour
{
    private BoxCollider groundCollider = null!;
    private float groundHorizontalLength;

    protected override void OnFirstFrame()
    {
        groundCollider = GameObject.Require<BoxCollider>();
        groundHorizontalLength = groundCollider.Size.X * Transform.LossyScale.X;
    }

    protected override void OnFrame()
    {
        if (Transform.Position.X < -groundHorizontalLength)
        {
            RepositionBackground();
        }
    }

    public void RepositionBackground() => Transform.Position += new Vector2(2f * groundHorizontalLength, 0f);
}
