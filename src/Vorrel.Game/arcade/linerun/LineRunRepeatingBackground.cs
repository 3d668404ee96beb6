using System.Numerics;
using Vorrel.Runtime;

namespace Vorrel.Game.Arcade.LineRun;

/// <summary>One of two ground pieces laid end to end: the one that leaves on the left jumps ahead of the other.</summary>
public sealed class LineRunRepeatingBackground : Behaviour
{
    public BoxCollider? groundCollider;
    public float groundHorizontalLength;

    protected override void OnCreate() => groundCollider ??= GameObject.GetComponent<BoxCollider>();

    protected override void OnFirstFrame() => groundHorizontalLength = groundCollider is null ? 0f : groundCollider.Size.X * Transform.LossyScale.X;

    protected override void OnFrame()
    {
        if (Transform.Position.X < -groundHorizontalLength)
        {
            RepositionBackground();
        }
    }

    public void RepositionBackground() => Transform.Position += new Vector2(2f * groundHorizontalLength, 0f);
}
