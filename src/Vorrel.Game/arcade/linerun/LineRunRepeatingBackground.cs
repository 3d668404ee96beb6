using System.Numerics;
using Vorrel.Runtime;

namespace Vorrel.Game.Arcade.LineRun;

/// <summary>
/// One of two pieces laid end to end (the ground, or a strip of the backdrop): the one that leaves on the
/// left jumps ahead of the other. Its length is its collider's width, or as set when it has none.
/// </summary>
public sealed class LineRunRepeatingBackground : Behaviour
{
    public BoxCollider? groundCollider;
    public float groundHorizontalLength;

    protected override void OnCreate() => groundCollider ??= GameObject.GetComponent<BoxCollider>();

    protected override void OnFirstFrame()
    {
        if (groundCollider is not null)
        {
            groundHorizontalLength = groundCollider.Size.X * Transform.LossyScale.X;
        }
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
