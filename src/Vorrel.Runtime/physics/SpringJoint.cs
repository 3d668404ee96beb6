using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Vorrel.Runtime;

/// <summary>A spring from this object's body to <see cref="ConnectedBody"/>, rest length <see cref="Distance"/>.</summary>
public sealed class SpringJoint : Component
{
    private DistanceJoint? joint;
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

        joint = JointFactory.CreateDistanceJoint(Scene.Physics.World, anchor, own, anchor.Position, own.Position, true);
        joint.Length = distance;
        joint.Frequency = frequency;
        joint.DampingRatio = dampingRatio;
        own.Awake = true;
    }

    internal override void OnDisabledInternal() => RemoveJoint();

    internal override void OnDestroyedInternal() => RemoveJoint();

    private void RemoveJoint()
    {
        if (joint is not null)
        {
            Scene.Physics.RemoveJoint(joint);
            joint = null;
        }
    }
}
