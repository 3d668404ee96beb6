using System.Numerics;

namespace Vorrel.Runtime;

/// <summary>
/// Position, rotation (degrees, counter-clockwise about the screen axis) and scale, local to the parent.
/// World values are composed from the parent chain on demand.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = [];
    private Vector2 localPosition;
    private float localRotation;
    private Vector2 localScale = Vector2.One;

    // The world pose as last composed, kept while nothing on the way to the root has changed: composing it walks
    // the parent chain with a sine and cosine per level, and bodies, renderers and trails ask for it every frame.
    private long composedAt = -1;
    private Vector2 composedPosition;
    private float composedRotation;
    private Vector2 composedScale;
    // The sine and cosine of the composed rotation and of its negation, worked out when first needed for it.
    private long turnsAt = -1;
    private long inverseTurnsAt = -1;
    private float composedCos;
    private float composedSin;
    private float inverseCos;
    private float inverseSin;

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }

    public Transform? Parent { get; private set; }

    public TransformChildren Children => new(children);

    /// <summary>This transform or one below it places a static collider, so its changes are ones static bodies follow.</summary>
    internal bool CarriesStatics { get; private set; }

    /// <summary>When this transform last changed relative to its parent (position, rotation, scale or parent).</summary>
    internal long PoseStamp { get; private set; }

    /// <summary>The latest <see cref="PoseStamp"/> on the way to the root: the world pose is unchanged since then.</summary>
    internal long LatestPoseStamp
    {
        get
        {
            long latest = PoseStamp;
            for (var up = Parent; up is not null; up = up.Parent)
            {
                latest = Math.Max(latest, up.PoseStamp);
            }

            return latest;
        }
    }

    public Vector2 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            OnMovedByCode();
        }
    }

    public float LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            OnMovedByCode();
        }
    }

    public Vector2 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            Stamp();
        }
    }

    public Vector2 Position
    {
        get
        {
            if (Parent is null)
            {
                return localPosition;
            }

            ComposeWorldPose();
            return composedPosition;
        }

        set
        {
            localPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
            OnMovedByCode();
        }
    }

    public float Rotation
    {
        get
        {
            if (Parent is null)
            {
                return localRotation;
            }

            ComposeWorldPose();
            return composedRotation;
        }

        set
        {
            localRotation = Parent is null ? value : value - Parent.Rotation;
            OnMovedByCode();
        }
    }

    public Vector2 LossyScale
    {
        get
        {
            if (Parent is null)
            {
                return localScale;
            }

            ComposeWorldPose();
            return composedScale;
        }
    }

    /// <summary>The unit vector of the local x axis in world space.</summary>
    public Vector2 Right => Direction(Rotation);

    /// <summary>The unit vector of the local y axis in world space.</summary>
    public Vector2 Up => Direction(Rotation + 90f);

    public Vector2 TransformPoint(Vector2 local)
    {
        ComposeWorldPose();
        if (turnsAt != composedAt)
        {
            (composedCos, composedSin) = Turns(composedRotation);
            turnsAt = composedAt;
        }

        var v = local * composedScale;
        return composedPosition + new Vector2((v.X * composedCos) - (v.Y * composedSin), (v.X * composedSin) + (v.Y * composedCos));
    }

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        ComposeWorldPose();
        if (inverseTurnsAt != composedAt)
        {
            (inverseCos, inverseSin) = Turns(-composedRotation);
            inverseTurnsAt = composedAt;
        }

        var scale = composedScale;
        var v = world - composedPosition;
        var unrotated = new Vector2((v.X * inverseCos) - (v.Y * inverseSin), (v.X * inverseSin) + (v.Y * inverseCos));
        return new Vector2(scale.X == 0 ? 0 : unrotated.X / scale.X, scale.Y == 0 ? 0 : unrotated.Y / scale.Y);
    }

    public void Translate(Vector2 delta) => Position += delta;

    /// <summary>Re-parents this transform; by default the world position and rotation stay where they are.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent)
        {
            return;
        }

        for (var up = parent; up is not null; up = up.Parent)
        {
            if (up == this)
            {
                throw new InvalidOperationException($"'{GameObject.Name}' cannot become a child of its own descendant.");
            }
        }

        bool wasActive = GameObject.ActiveInHierarchy;
        var worldPosition = Position;
        var worldRotation = Rotation;
        var oldParent = Parent;
        oldParent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (CarriesStatics)
        {
            parent?.MarkCarriesStatics();
        }

        Stamp();
        GameObject.Scene.OnParentChanged(GameObject, oldParent, parent);
        if (keepWorld)
        {
            Position = worldPosition;
            Rotation = worldRotation;
        }

        if (wasActive != GameObject.ActiveInHierarchy)
        {
            GameObject.Scene.OnHierarchyActiveChanged(GameObject, GameObject.ActiveInHierarchy);
        }
    }

    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? GameObject.Scene.RootIndexOf(GameObject);

    /// <summary>Moves this transform to the given place among its siblings (draw order of UI).</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            return;
        }

        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    internal void DetachFromParent()
    {
        Parent?.children.Remove(this);
        Parent = null;
        Stamp();
    }

    /// <summary>Written by physics after a step; does not push back into the body.</summary>
    internal void SetFromPhysics(Vector2 worldPosition, float worldRotation)
    {
        localPosition = Parent is null ? worldPosition : Parent.InverseTransformPoint(worldPosition);
        localRotation = Parent is null ? worldRotation : worldRotation - Parent.Rotation;
        Stamp();
    }

    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        var (cos, sin) = Turns(degrees);
        return new Vector2((v.X * cos) - (v.Y * sin), (v.X * sin) + (v.Y * cos));
    }

    /// <summary>Composes the world pose from the parent's unless nothing on the way to the root changed since it was.</summary>
    private void ComposeWorldPose()
    {
        long latest = LatestPoseStamp;
        if (latest == composedAt)
        {
            return;
        }

        if (Parent is null)
        {
            (composedPosition, composedRotation, composedScale) = (localPosition, localRotation, localScale);
        }
        else
        {
            composedPosition = Parent.TransformPoint(localPosition);
            composedRotation = Parent.Rotation + localRotation;
            composedScale = Parent.LossyScale * localScale;
        }

        composedAt = latest;
    }

    /// <summary>The cosine and sine a turn by <paramref name="degrees"/> takes; kept ones are these same values.</summary>
    private static (float Cos, float Sin) Turns(float degrees)
    {
        float radians = degrees * (MathF.PI / 180f);
        return (MathF.Cos(radians), MathF.Sin(radians));
    }

    private static Vector2 Direction(float degrees) => Rotate(Vector2.UnitX, degrees);

    private void OnMovedByCode()
    {
        Stamp();
        GameObject.Body?.PushTransform();
    }

    /// <summary>Flags this transform and every one above it; an ancestor of a flagged transform is always flagged.</summary>
    internal void MarkCarriesStatics()
    {
        for (var up = this; up is not null && !up.CarriesStatics; up = up.Parent)
        {
            up.CarriesStatics = true;
        }
    }

    private void Stamp()
    {
        PoseStamp = GameObject.Scene.Runtime.NextPoseStamp();
        if (CarriesStatics)
        {
            GameObject.Scene.Physics.MarkStaticsMoved();
        }
    }
}
