using System.Numerics;
using Vorrel.Runtime;

namespace Vorrel.Game.Arcade.Scenery;

/// <summary>A cloud that takes a random height in its sky (positions are local, so a layout can lift the sky) when it first runs and is destroyed once it has drifted far left.</summary>
public sealed class RandomCloudPosition : Behaviour
{
    /// <summary>Left of this x the cloud is out of every view.</summary>
    public const float DestroyLeftOf = -24f;

    protected override void OnFirstFrame() =>
        Transform.LocalPosition = new Vector2(Transform.LocalPosition.X, Random.Range(-5, -1));

    protected override void OnFrame()
    {
        if (Transform.LocalPosition.X < DestroyLeftOf)
        {
            Scene.Destroy(GameObject);
        }
    }
}
