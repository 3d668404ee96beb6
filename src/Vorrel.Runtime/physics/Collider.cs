using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Vorrel.Runtime;

/// <summary>
/// A shape in the physics world. It belongs to the nearest <see cref="Rigidbody"/> on its object or an
/// ancestor; without one it is static and follows its transform when code moves it.
/// </summary>
public abstract class Collider : Component
{
    private static int nextId;

    /// <summary>A fixture as the engine makes it new; a kept one is set back to these before it goes in again.</summary>
    private static readonly Fixture Fresh = new(new nkast.Aether.Physics2D.Collision.Shapes.CircleShape(1f, 1f));

    private bool isTrigger;
    private float friction = 0.4f;
    private float restitution;

    // The shape taken out of the world when this collider was last disabled, and what the live or kept shape
    // was built from: enabled again on the same body with the same values, it goes back in as it was.
    private Fixture? spare;
    private Body? builtOn;
    private Matrix3x2 builtToBody;
    private Vector4 builtShape;
    private float builtDensity;

    /// <summary>Offset of the shape's centre in the object's local space.</summary>
    public Vector2 Offset { get; set; }

    public float Density { get; set; } = 1f;

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (Fixture is not null && Fixture.IsSensor != value)
            {
                Fixture.IsSensor = value;
                Scene.Physics.MarkTouchesChanged();
            }

            isTrigger = value;
        }
    }

    public float Friction
    {
        get => friction;
        set
        {
            friction = value;
            Fixture?.Friction = value;
        }
    }

    public float Restitution
    {
        get => restitution;
        set
        {
            restitution = value;
            Fixture?.Restitution = value;
        }
    }

    /// <summary>The body this collider moves with, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody { get; private set; }

    internal int Id { get; } = Interlocked.Increment(ref nextId);

    internal Fixture? Fixture { get; private set; }

    /// <summary>The engine body of a collider without a rigidbody.</summary>
    internal Body? OwnBody { get; private set; }

    /// <summary>The transform stamp the own body was last brought in line with; none yet at first.</summary>
    internal long FollowedPoseStamp { get; set; } = -1;

    /// <summary>
    /// The colliders of lower id this one touches, with the step each was last seen in; the physics world keeps them.
    /// Made with the collider, with room for a box in a stack, so a first touch in the middle of play allocates nothing.
    /// </summary>
    internal List<TouchMark> Touches { get; } = new(8);

    internal override int ActivationOrder => 1;

    internal override void OnEnabledInternal()
    {
        if (Fixture is not null)
        {
            return;
        }

        AttachedRigidbody = FindRigidbody();
        Body body;
        Matrix3x2 toBody;
        if (AttachedRigidbody?.Body is { } attached)
        {
            body = attached;
            toBody = RelativeTo(AttachedRigidbody.Transform);
        }
        else
        {
            OwnBody ??= Scene.Physics.CreateStaticBody(this, Transform.Position, Transform.Rotation);
            body = OwnBody;
            toBody = Matrix3x2.CreateScale(Transform.LossyScale);
        }

        Fixture = spare is { } kept && body == builtOn && toBody == builtToBody && ShapeKey == builtShape && Density == builtDensity
            ? PutBack(kept, body)
            : Build(body, toBody);
        spare = null;
        Fixture.Tag = this;
        Fixture.IsSensor = isTrigger;
        Fixture.Friction = friction;
        Fixture.Restitution = restitution;
        Fixture.CollisionCategories = (Category)(1 << Math.Clamp(GameObject.Layer, 0, 30));
        AttachedRigidbody?.ApplyMass();
        body.Awake = true;
    }

    internal override void OnDisabledInternal()
    {
        var removed = Fixture;
        RemoveFixture();
        spare = removed;
    }

    /// <summary>
    /// Has the engine pass this shape's contacts through the filter again before the next step, dropping
    /// those it now refuses and pairing afresh with shapes it overlaps; the engine only does so when the
    /// shape's categories change.
    /// </summary>
    internal void Refilter()
    {
        if (Fixture is { } fixture)
        {
            var categories = fixture.CollisionCategories;
            fixture.CollisionCategories = categories == Category.None ? Category.All : Category.None;
            fixture.CollisionCategories = categories;
        }
    }

    internal override void OnDestroyedInternal()
    {
        spare = null;
        RemoveFixture();
        if (OwnBody is not null)
        {
            Scene.Physics.RemoveBody(OwnBody);
            OwnBody = null;
        }
    }

    /// <summary>Builds the engine shape; <paramref name="toBody"/> maps local points (before offset) into the body's frame.</summary>
    internal abstract Fixture CreateFixture(Body body, Matrix3x2 toBody);

    /// <summary>The values the shape is built from besides the body's frame and the density: equal values build an equal shape.</summary>
    internal abstract Vector4 ShapeKey { get; }

    /// <summary>Records that the live shape is now what these values build, after it was changed in place.</summary>
    internal void ShapeChanged(Matrix3x2 toBody)
    {
        builtToBody = toBody;
        builtShape = ShapeKey;
    }

    private Fixture Build(Body body, Matrix3x2 toBody)
    {
        builtOn = body;
        builtToBody = toBody;
        builtShape = ShapeKey;
        builtDensity = Density;
        return CreateFixture(body, toBody);
    }

    /// <summary>A kept shape set back to a new one's state and added again: the engine gets what a rebuild would give it, and nothing is allocated.</summary>
    private static Fixture PutBack(Fixture kept, Body body)
    {
        kept.IsSensor = Fresh.IsSensor;
        kept.Friction = Fresh.Friction;
        kept.Restitution = Fresh.Restitution;
        kept.CollisionCategories = Fresh.CollisionCategories;
        body.Add(kept);
        return kept;
    }

    private void RemoveFixture()
    {
        if (Fixture is null)
        {
            return;
        }

        var body = Fixture.Body;
        body?.Remove(Fixture);
        Fixture = null;
        if (body is not null)
        {
            body.Awake = true;
        }

        AttachedRigidbody?.ApplyMass();
    }

    private Rigidbody? FindRigidbody()
    {
        for (var node = Transform; node is not null; node = node.Parent)
        {
            var body = node.GameObject.Body;
            if (body is not null)
            {
                return body;
            }
        }

        return null;
    }

    /// <summary>Scale, rotation and position of this object in the frame of the given ancestor's body.</summary>
    private Matrix3x2 RelativeTo(Transform bodyTransform)
    {
        var scale = Transform.LossyScale;
        float rotation = PhysicsConvert.ToRadians(Transform.Rotation - bodyTransform.Rotation);
        var translation = Transform.Rotate(Transform.Position - bodyTransform.Position, -bodyTransform.Rotation);
        return Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(rotation) * Matrix3x2.CreateTranslation(translation);
    }
}
