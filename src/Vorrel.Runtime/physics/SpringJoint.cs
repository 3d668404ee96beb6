using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Vorrel.Runtime;

/// <summary>A spring from this object's body to <see cref="ConnectedBody"/>, rest length <see cref="Distance"/>.</summary>
public sealed class SpringJoint : Component
{
    private DistanceJoint? joint;

    // The joint taken out when the spring was last disabled, if neither body has been dynamic since it was made: the
    // engine never moved it then, so putting it back is making it anew, without a new engine object (a ball on its
    // catapult is pressed and let go). The stamp is the bodies' count of kind changes then, or -1.
    private DistanceJoint? spare;
    private int stillSince = -1;
    private float distance;
    private float frequency = 2f;
    private float dampingRatio;

    /// <summary>The anchor (usually a static or kinematic body).</summary>
    public Rigidbody? ConnectedBody { get; set; }

    public float Distance
    {
        get => distance;
        set
        {
            distance = value;
            joint?.Length = value;
        }
    }

    /// <summary>Oscillation frequency in Hz; must be above 0 (0 with distance 0 is a rigid rod).</summary>
    public float Frequency
    {
        get => frequency;
        set
        {
            frequency = value;
            joint?.Frequency = value;
        }
    }

    public float DampingRatio
    {
        get => dampingRatio;
        set
        {
            dampingRatio = value;
            joint?.DampingRatio = value;
        }
    }

    internal override int ActivationOrder => 2;

    internal override void OnEnabledInternal()
    {
        if (joint is not null)
        {
            return;
        }

        var own = GameObject.Body?.Body ?? throw new InvalidOperationException($"The spring of '{GameObject.Name}' needs a Rigidbody on the same object.");
        var anchor = ConnectedBody?.Body ?? throw new InvalidOperationException($"The spring of '{GameObject.Name}' has no live connected body.");
        if (frequency <= 0f)
        {
            throw new InvalidOperationException($"The spring of '{GameObject.Name}' needs a frequency above 0.");
        }

        if (spare is not null && spare.BodyA == anchor && spare.BodyB == own && stillSince == KindChanges())
        {
            joint = spare;
            Scene.Physics.World.Add(joint);
        }
        else
        {
            joint = JointFactory.CreateDistanceJoint(Scene.Physics.World, anchor, own, anchor.Position, own.Position, true);
            stillSince = own.BodyType != BodyType.Dynamic && anchor.BodyType != BodyType.Dynamic ? KindChanges() : -1;
        }

        spare = null;
        joint.Length = distance;
        joint.Frequency = frequency;
        joint.DampingRatio = dampingRatio;
        own.Awake = true;
    }

    internal override void OnDisabledInternal() => RemoveJoint();

    internal override void OnDestroyedInternal()
    {
        RemoveJoint();
        spare = null;
    }

    private void RemoveJoint()
    {
        if (joint is not null)
        {
            Scene.Physics.RemoveJoint(joint);
            spare = stillSince >= 0 && stillSince == KindChanges() ? joint : null;
            joint = null;
        }
    }

    private int KindChanges() => (GameObject.Body?.KindChanges ?? 0) + (ConnectedBody?.KindChanges ?? 0);
}
