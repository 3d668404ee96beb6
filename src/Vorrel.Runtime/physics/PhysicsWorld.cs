using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Vorrel.Runtime;

/// <summary>The physics world of one screen: steps the engine, keeps transforms in step, reports contacts.</summary>
public sealed partial class PhysicsWorld
{
    private readonly Scene scene;
    private readonly List<Rigidbody> rigidbodies = [];
    private readonly List<Collider> staticColliders = [];
    private readonly List<Rigidbody> scaledGravity = [];
    private readonly HashSet<long> ignoredPairs = [];
    private readonly QueryReportFixtureDelegate collectOverlap;
    // Room for the shapes under a press or a probe, so the first query in play grows no list.
    private readonly List<Fixture> queryHits = new(16);

    /// <summary>Reused by every overlap query, so a per-frame probe allocates nothing.</summary>
    private readonly CircleShape probe = new(1f, 1f);

    // Whether a transform carrying a static collider changed since the statics last followed theirs.
    private bool staticsMoved = true;

    internal PhysicsWorld(Scene scene)
    {
        this.scene = scene;
        World = new World(new AVector2(0f, -9.81f));
        World.ContactManager.ContactFilter = ShouldCollide;
        World.ContactManager.BeginContact = _ =>
        {
            touchesChanged = true;
            return true;
        };
        World.ContactManager.EndContact = _ => touchesChanged = true;
        collectOverlap = fixture =>
        {
            queryHits.Add(fixture);
            return true;
        };
    }

    public Vector2 Gravity
    {
        get => World.Gravity.ToGame();
        set => World.Gravity = value.ToPhysics();
    }

    internal World World { get; }

    /// <summary>Bytes the engine's own steps have allocated on this thread, so benchmarks can tell its share from ours.</summary>
    internal long EngineAllocatedBytes { get; private set; }

    /// <summary>
    /// Stops or restores collisions between two colliders from the next step on, even when their shapes are
    /// already close: the engine keeps a contact once made, so <paramref name="a"/>'s contacts are filtered anew.
    /// </summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        long key = ContactPair.KeyOf(a, b);
        bool changed = ignore ? ignoredPairs.Add(key) : ignoredPairs.Remove(key);
        if (changed)
        {
            a.Refilter();
        }
    }

    /// <summary>Colliders on the layers of <paramref name="layerMask"/> that overlap the circle, appended to <paramref name="into"/>.</summary>
    public void OverlapCircle(Vector2 centre, float radius, int layerMask, List<Collider> into)
    {
        probe.Radius = radius;
        var probeTransform = new nkast.Aether.Physics2D.Common.Transform(centre.ToPhysics(), 0f);
        var box = new AABB(centre.ToPhysics(), radius * 2f, radius * 2f);
        queryHits.Clear();
        World.QueryAABB(collectOverlap, ref box);
        foreach (var fixture in queryHits)
        {
            if (fixture.Tag is not Collider collider || (layerMask & (1 << collider.GameObject.Layer)) == 0 || into.Contains(collider))
            {
                continue;
            }

            fixture.Body.GetTransform(out var bodyTransform);
            if (Overlaps(fixture.Shape, ref bodyTransform, ref probeTransform))
            {
                into.Add(collider);
            }
        }
    }

    /// <summary>
    /// Boxes and circles meet the probe through the engine's contact tests, which allocate nothing, unlike
    /// its general distance test; both count shapes as touching within their skins.
    /// </summary>
    private bool Overlaps(Shape shape, ref nkast.Aether.Physics2D.Common.Transform shapeTransform, ref nkast.Aether.Physics2D.Common.Transform probeTransform)
    {
        var manifold = default(Manifold);
        switch (shape)
        {
            case PolygonShape polygon:
                nkast.Aether.Physics2D.Collision.Collision.CollidePolygonAndCircle(ref manifold, polygon, ref shapeTransform, probe, ref probeTransform);
                return manifold.PointCount > 0;
            case CircleShape circle:
                nkast.Aether.Physics2D.Collision.Collision.CollideCircles(ref manifold, circle, ref shapeTransform, probe, ref probeTransform);
                return manifold.PointCount > 0;
        }

        for (int child = 0; child < shape.ChildCount; child++)
        {
            if (nkast.Aether.Physics2D.Collision.Collision.TestOverlap(probe, 0, shape, child, ref probeTransform, ref shapeTransform))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The collider under a world point, or null. Used to deliver pointer input to objects.</summary>
    public Collider? ColliderAt(Vector2 point)
    {
        var p = point.ToPhysics();
        var box = new AABB(p, 0.01f, 0.01f);
        queryHits.Clear();
        World.QueryAABB(collectOverlap, ref box);
        foreach (var fixture in queryHits)
        {
            if (fixture.Tag is Collider collider && fixture.TestPoint(ref p))
            {
                return collider;
            }
        }

        return null;
    }

    internal Body CreateBody(Rigidbody owner, Vector2 position, float rotation, BodyType type)
    {
        var body = World.CreateBody(position.ToPhysics(), PhysicsConvert.ToRadians(rotation), type);
        body.Tag = owner;
        rigidbodies.Add(owner);
        if (owner.HasScaledGravity)
        {
            scaledGravity.Add(owner);
        }

        return body;
    }

    internal Body CreateStaticBody(Collider owner, Vector2 position, float rotation)
    {
        var body = World.CreateBody(position.ToPhysics(), PhysicsConvert.ToRadians(rotation), BodyType.Static);
        body.Tag = owner;
        staticColliders.Add(owner);
        owner.Transform.MarkCarriesStatics();
        staticsMoved = true;
        return body;
    }

    internal void RemoveBody(Body body)
    {
        switch (body.Tag)
        {
            case Rigidbody rigidbody:
                rigidbodies.Remove(rigidbody);
                scaledGravity.Remove(rigidbody);
                break;
            case Collider collider:
                staticColliders.Remove(collider);
                break;
        }

        if (body.World is not null)
        {
            World.Remove(body);
        }
    }

    /// <summary>A live body's gravity scale changed: it is given its scaled gravity each step only while it has one.</summary>
    internal void GravityScaleChanged(Rigidbody rigidbody)
    {
        scaledGravity.Remove(rigidbody);
        if (rigidbody.HasScaledGravity)
        {
            scaledGravity.Add(rigidbody);
        }
    }

    internal void MarkStaticsMoved() => staticsMoved = true;

    internal void RemoveJoint(Joint joint)
    {
        if (World.JointList.Contains(joint))
        {
            World.Remove(joint);
        }
    }

    /// <summary>One fixed step: statics follow code-moved transforms, the engine steps, transforms follow bodies, contacts are reported.</summary>
    internal void Step()
    {
        FollowMovedStatics();
        var gravity = Gravity;
        foreach (var rigidbody in scaledGravity)
        {
            rigidbody.ApplyGravityScale(gravity);
        }

        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        World.Step(GameTime.FixedStep);
        EngineAllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        foreach (var rigidbody in rigidbodies)
        {
            var body = rigidbody.Body;
            if (body is not null && body.Enabled && body.BodyType != BodyType.Static && body.Awake)
            {
                rigidbody.Transform.SetFromPhysics(body.Position.ToGame(), PhysicsConvert.ToDegrees(body.Rotation));
            }
        }

        ReportContacts();
    }

    /// <summary>Only colliders whose transform or an ancestor's changed since the last look are compared.</summary>
    private void FollowMovedStatics()
    {
        if (!staticsMoved)
        {
            return;
        }

        staticsMoved = false;
        foreach (var collider in staticColliders)
        {
            var body = collider.OwnBody;
            if (body is null)
            {
                continue;
            }

            long latest = collider.Transform.LatestPoseStamp;
            if (latest <= collider.FollowedPoseStamp)
            {
                continue;
            }

            collider.FollowedPoseStamp = latest;

            var position = collider.Transform.Position.ToPhysics();
            float rotation = PhysicsConvert.ToRadians(collider.Transform.Rotation);
            if (body.Position != position || body.Rotation != rotation)
            {
                body.SetTransform(position, rotation);
            }
        }
    }

    private bool ShouldCollide(Fixture a, Fixture b) =>
        ignoredPairs.Count == 0
        || a.Tag is not Collider ca
        || b.Tag is not Collider cb
        || !ignoredPairs.Contains(ContactPair.KeyOf(ca, cb));
}
