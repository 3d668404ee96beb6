using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Vorrel.Runtime;

/// <summary>A physics body driving its object's transform; colliders on the object and its children attach to it.</summary>
public sealed class Rigidbody : Component
{
    private BodyKind kind = BodyKind.Dynamic;
    private float mass;
    private float gravityScale = 1f;
    private bool continuous;
    private bool freezeRotation;
    private bool canSleep = true;
    private float linearDamping;
    private float angularDamping;
    private Vector2 pendingVelocity;
    private float pendingAngularVelocity;

    internal Body? Body { get; private set; }

    /// <summary>How often the live body changed kind; a joint kept aside tells by it whether its bodies stayed as they were.</summary>
    internal int KindChanges { get; private set; }

    internal override int ActivationOrder => 0;

    public BodyKind Kind
    {
        get => kind;
        set
        {
            kind = value;
            if (Body is not null)
            {
                // The engine recomputes mass from density on a type change; a set mass must survive it.
                KindChanges++;
                Body.BodyType = ToEngine(value);
                ApplyMass();
                Body.Awake = true;
            }
        }
    }

    /// <summary>0 means "from the colliders' density".</summary>
    public float Mass
    {
        get => Body?.Mass ?? mass;
        set
        {
            mass = value;
            ApplyMass();
        }
    }

    /// <summary>Multiplies the world's gravity for this body; 0 floats.</summary>
    public float GravityScale
    {
        get => gravityScale;
        set
        {
            gravityScale = value;
            if (Body is not null)
            {
                Body.IgnoreGravity = value != 1f;
                Body.Awake = true;
                Scene.Physics.GravityScaleChanged(this);
            }
        }
    }

    /// <summary>Continuous collision against moving bodies too, for fast balls.</summary>
    public bool ContinuousCollision
    {
        get => continuous;
        set
        {
            continuous = value;
            Body?.IsBullet = value;
        }
    }

    public bool FreezeRotation
    {
        get => freezeRotation;
        set
        {
            freezeRotation = value;
            Body?.FixedRotation = value;
        }
    }

    /// <summary>
    /// False keeps the body awake at rest: a resting body that sleeps is not seen by the triggers that
    /// come to it (a runner waiting on still ground for coins and springs to arrive).
    /// </summary>
    public bool CanSleep
    {
        get => canSleep;
        set
        {
            canSleep = value;
            Body?.SleepingAllowed = value;
        }
    }

    public float LinearDamping
    {
        get => linearDamping;
        set
        {
            linearDamping = value;
            Body?.LinearDamping = value;
        }
    }

    public float AngularDamping
    {
        get => angularDamping;
        set
        {
            angularDamping = value;
            Body?.AngularDamping = value;
        }
    }

    public Vector2 Velocity
    {
        get => Body?.LinearVelocity.ToGame() ?? pendingVelocity;
        set
        {
            pendingVelocity = value;
            if (Body is not null)
            {
                Body.LinearVelocity = value.ToPhysics();
                Body.Awake = true;
            }
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Body is null ? pendingAngularVelocity : PhysicsConvert.ToDegrees(Body.AngularVelocity);
        set
        {
            pendingAngularVelocity = value;
            if (Body is not null)
            {
                Body.AngularVelocity = PhysicsConvert.ToRadians(value);
                Body.Awake = true;
            }
        }
    }

    public bool IsAwake => Body?.Awake ?? false;

    public Vector2 Position => Body?.Position.ToGame() ?? Transform.Position;

    public void WakeUp() => Body?.Awake = true;

    public void AddForce(Vector2 force) => RequireBody().ApplyForce(force.ToPhysics());

    public void AddImpulse(Vector2 impulse) => RequireBody().ApplyLinearImpulse(impulse.ToPhysics());

    public void AddImpulseAt(Vector2 impulse, Vector2 worldPoint) =>
        RequireBody().ApplyLinearImpulse(impulse.ToPhysics(), worldPoint.ToPhysics());

    public void AddTorque(float torque) => RequireBody().ApplyTorque(torque);

    public void AddTorqueImpulse(float impulse) => RequireBody().ApplyAngularImpulse(impulse);

    internal override void Activate()
    {
        var body = Scene.Physics.CreateBody(this, Transform.Position, Transform.Rotation, ToEngine(kind));
        body.IsBullet = continuous;
        body.FixedRotation = freezeRotation;
        body.SleepingAllowed = canSleep;
        body.LinearDamping = linearDamping;
        body.AngularDamping = angularDamping;
        body.IgnoreGravity = gravityScale != 1f;
        body.LinearVelocity = pendingVelocity.ToPhysics();
        body.AngularVelocity = PhysicsConvert.ToRadians(pendingAngularVelocity);
        Body = body;
        GameObject.Body = this;
    }

    internal override void OnEnabledInternal() => Body?.Enabled = true;

    internal override void OnDisabledInternal() => Body?.Enabled = false;

    internal override void OnDestroyedInternal()
    {
        if (GameObject.Body == this)
        {
            GameObject.Body = null;
        }

        if (Body is not null)
        {
            Scene.Physics.RemoveBody(Body);
            Body = null;
        }
    }

    /// <summary>Code moved the transform: the body follows at once.</summary>
    internal void PushTransform()
    {
        if (Body is null)
        {
            return;
        }

        Body.SetTransform(Transform.Position.ToPhysics(), PhysicsConvert.ToRadians(Transform.Rotation));
        Body.Awake = true;
    }

    internal void ApplyMass()
    {
        if (Body is not null && mass > 0f && kind == BodyKind.Dynamic)
        {
            Body.Mass = mass;
        }
    }

    /// <summary>Falls faster or slower than the world: the engine is told to leave it and it is given its gravity as a force.</summary>
    internal bool HasScaledGravity => gravityScale != 1f && gravityScale != 0f;

    /// <summary>Gravity other than 1× is applied as a force, since the engine only knows on or off.</summary>
    internal void ApplyGravityScale(Vector2 gravity)
    {
        if (Body is not null && HasScaledGravity && kind == BodyKind.Dynamic && Body.Awake)
        {
            Body.ApplyForce((gravity * gravityScale * Body.Mass).ToPhysics());
        }
    }

    private Body RequireBody() =>
        Body ?? throw new InvalidOperationException($"The body of '{GameObject.Name}' is not live yet.");

    private static BodyType ToEngine(BodyKind kind) => kind switch
    {
        BodyKind.Kinematic => BodyType.Kinematic,
        BodyKind.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };
}
