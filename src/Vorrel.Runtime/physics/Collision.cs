using System.Numerics;

namespace Vorrel.Runtime;

/// <summary>A contact as one side sees it: the other collider, its object and tag.</summary>
public readonly struct Collision
{
    internal Collision(Collider other, Vector2 relativeVelocity)
    {
        Collider = other;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other side's collider.</summary>
    public Collider Collider { get; }

    public GameObject GameObject => Collider.GameObject;

    public string Tag => Collider.GameObject.Tag;

    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>Velocity of the other side relative to this one at the time of the contact.</summary>
    public Vector2 RelativeVelocity { get; }
}
