using System.Numerics;
using Vorrel.Game.Catapult.Boxes;
using Vorrel.Runtime;

namespace Vorrel.LevelLab;

/// <summary>
/// Finds what holds a crate up: the highest solid below it that is not a crate, TNT or ball (a log or a
/// spinner holds what lies on it), through any crates between.
/// </summary>
public static class Supports
{
    /// <summary>How far below a crate's lowest corner a support may lie (the crates between are skipped).</summary>
    private const float Slack = 0.1f;

    /// <summary>The object whose collider holds <paramref name="crate"/> up, or null when nothing solid lies under it.</summary>
    public static GameObject? Under(Scene scene, GameObject crate)
    {
        var colliders = new List<BoxCollider>();
        scene.FindAll(colliders);
        var own = Shape(crate, crate.GetComponent<BoxCollider>()!);
        GameObject? best = null;
        float bestTop = float.MinValue;
        foreach (var collider in colliders)
        {
            if (collider.IsTrigger || collider.GameObject == crate || IsLoose(collider)
                || collider.GameObject.GetComponent<DestroyBoxs>() is not null || !collider.IsActiveAndEnabled)
            {
                continue;
            }

            var shape = Shape(collider.GameObject, collider);
            if (shape.Right > own.Left && shape.Left < own.Right && shape.Top <= own.Bottom + Slack && shape.Top > bestTop)
            {
                (best, bestTop) = (collider.GameObject, shape.Top);
            }
        }

        return best;
    }

    private static bool IsLoose(BoxCollider collider) =>
        collider.AttachedRigidbody is { Kind: BodyKind.Dynamic } && (collider.GameObject.GetComponent<BoxController>() is not null
            || collider.GameObject.GetComponent<BoxTntController>() is not null || collider.GameObject.Tag == "Ball");

    private static OrientedRect Shape(GameObject owner, BoxCollider collider) =>
        new(owner.Transform.TransformPoint(collider.Offset), collider.Size * owner.Transform.LossyScale / 2f, owner.Transform.Rotation);
}
