/*
 * Checks that a leaf's world pose stays right when the leaf or an ancestor changes. One theory
 * builds a three-level chain, reads the leaf's pose, applies the named change, and compares the
 * new pose with one composed recursively from local values alone.
 */
using System.Numerics;
using Vorrel.Runtime;

namespace Vorrel.Runtime.Tests;

public class TransformTests
{
    /// <summary>
    /// Each name must match a case in the switch below; one without a case would leave the chain
    /// unchanged and test nothing new.
    /// </summary>
    public static TheoryData<string> Changes => new() { "root moved", "middle turned", "middle scaled", "leaf moved", "middle reparented", "middle detached", "root set in world" };

    /// <summary>A world pose read once must follow any later change on the way to the root, at any depth.</summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void The_world_pose_follows_every_change_up_the_chain(string change)
    {
        GameObject root = null!, middle = null!, leaf = null!, other = null!;
        _ = new TestWorld(scene =>
        {
            root = scene.CreateObject("Root");
            middle = scene.CreateObject("Middle");
            leaf = scene.CreateObject("Leaf");
            other = scene.CreateObject("Other");
            root.Transform.LocalPosition = new Vector2(1f, 2f);
            root.Transform.LocalRotation = 30f;
            middle.Transform.SetParent(root.Transform, keepWorld: false);
            middle.Transform.LocalPosition = new Vector2(3f, 0f);
            middle.Transform.LocalScale = new Vector2(2f, 2f);
            leaf.Transform.SetParent(middle.Transform, keepWorld: false);
            leaf.Transform.LocalPosition = new Vector2(0f, 1f);
            leaf.Transform.LocalRotation = 10f;
            other.Transform.LocalPosition = new Vector2(-4f, 5f);
            other.Transform.LocalRotation = -45f;
        });
        // These reads must come before the change. A pose remembered here and not refreshed would
        // then differ from the expected one; without them nothing could be stale.
        _ = leaf.Transform.Position;
        _ = leaf.Transform.TransformPoint(Vector2.One);

        switch (change)
        {
            case "root moved": root.Transform.LocalPosition = new Vector2(-2f, 7f); break;
            case "middle turned": middle.Transform.LocalRotation = 90f; break;
            case "middle scaled": middle.Transform.LocalScale = new Vector2(0.5f, 3f); break;
            case "leaf moved": leaf.Transform.LocalPosition = new Vector2(2f, 2f); break;
            // With keepWorld false the local values stay as they are, so the world pose moves to
            // follow the new parent.
            case "middle reparented": middle.Transform.SetParent(other.Transform, keepWorld: false); break;
            case "middle detached": middle.Transform.SetParent(null, keepWorld: false); break;
            case "root set in world": root.Transform.Position = new Vector2(9f, -1f); break;
        }

        var (position, rotation, scale) = ComposedByHand(leaf.Transform);
        // The comparison is exact, so Transform has to do its float arithmetic in the same order
        // as ComposedByHand; a rearranged but equal formula could differ in the last bit.
        Assert.Equal(position, leaf.Transform.Position);
        Assert.Equal(rotation, leaf.Transform.Rotation);
        Assert.Equal(scale, leaf.Transform.LossyScale);
        Assert.Equal(position + Transform.Rotate(Vector2.One * scale, rotation), leaf.Transform.TransformPoint(Vector2.One));
    }

    /// <summary>
    /// Climbs to the root, whose local values are its world values, then works back down. Each step
    /// scales the local position by the parent's scale, turns it by the parent's rotation and adds
    /// the parent's position; rotations add and scales multiply. With a root scale of (1, 1), the
    /// leaf's local (0, 1) becomes (0, 2) under the middle's (2, 2) before it is turned.
    /// </summary>
    private static (Vector2 Position, float Rotation, Vector2 Scale) ComposedByHand(Transform transform)
    {
        if (transform.Parent is null)
        {
            return (transform.LocalPosition, transform.LocalRotation, transform.LocalScale);
        }

        var (position, rotation, scale) = ComposedByHand(transform.Parent);
        return (position + Transform.Rotate(transform.LocalPosition * scale, rotation), rotation + transform.LocalRotation, scale * transform.LocalScale);
    }
}
