using System.Numerics;
using Vorrel.Runtime;

namespace Vorrel.Game.Arcade.Scenery;

/// <summary>A cloud that takes a random height when it first runs and is destroyed once it has drifted far left.</summary>
public sealed class RandomCloudPosition : Behaviour
{
    /// <summary>Left of this x the cloud is out of every view.</summary>
    public const float DestroyLeftOf = -24f;

    protected override void OnFirstFrame() =>
        Transform.Position = new Vector2(Transform.Position.X, Random.Range(-5, -1));

    protected override void OnFrame()
    {
        if (Transform.Position.X < DestroyLeftOf)
        {
            Scene.Destroy(GameObject);
        }
    }
}
