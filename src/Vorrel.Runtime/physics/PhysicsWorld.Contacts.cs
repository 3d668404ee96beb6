using Vector2 = System.Numerics.Vector2;

namespace Vorrel.Runtime;

public sealed partial class PhysicsWorld
{
    private readonly List<(ContactPair Pair, ContactPhase Phase)> events = [];
    private Dictionary<long, ContactPair> touching = [];
    private Dictionary<long, ContactPair> touchingBefore = [];

    /// <summary>
    /// Compares this step's touching pairs with the last step's, then delivers begin, stay and end calls.
    /// Pairs are collected first: a callback may change the world.
    /// </summary>
    private void ReportContacts()
    {
        (touchingBefore, touching) = (touching, touchingBefore);
        touching.Clear();
        events.Clear();
        var head = World.ContactList;
        for (var contact = head.Next; contact != head; contact = contact.Next)
        {
            if (!contact.IsTouching || contact.FixtureA.Tag is not Collider a || contact.FixtureB.Tag is not Collider b)
            {
                continue;
            }

            long key = ContactPair.KeyOf(a, b);
            var pair = new ContactPair(a, b, contact.FixtureA.IsSensor || contact.FixtureB.IsSensor);
            if (!touching.TryAdd(key, pair))
            {
                continue;
            }

            events.Add((pair, touchingBefore.Remove(key) ? ContactPhase.Stay : ContactPhase.Begin));
        }

        foreach (var ended in touchingBefore.Values)
        {
            events.Add((ended, ContactPhase.End));
        }

        foreach (var (pair, phase) in events)
        {
            var velocityA = pair.A.AttachedRigidbody?.Velocity ?? Vector2.Zero;
            var velocityB = pair.B.AttachedRigidbody?.Velocity ?? Vector2.Zero;
            Deliver(pair.A, new Collision(pair.B, velocityB - velocityA), pair.IsTrigger, phase);
            Deliver(pair.B, new Collision(pair.A, velocityA - velocityB), pair.IsTrigger, phase);
        }
    }

    private static void Deliver(Collider self, Collision collision, bool trigger, ContactPhase phase)
    {
        if (self.IsDestroyed)
        {
            return;
        }

        DeliverTo(self.GameObject, collision, trigger, phase);
        var bodyObject = self.AttachedRigidbody?.GameObject;
        if (bodyObject is not null && bodyObject != self.GameObject)
        {
            DeliverTo(bodyObject, collision, trigger, phase);
        }
    }

    private static void DeliverTo(GameObject target, Collision collision, bool trigger, ContactPhase phase)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { IsCreated: true } behaviour || !behaviour.IsActiveAndEnabled)
            {
                continue;
            }

            switch (phase, trigger)
            {
                case (ContactPhase.Begin, false):
                    behaviour.OnCollisionBegin(collision);
                    break;
                case (ContactPhase.Stay, false):
                    behaviour.OnCollisionStay(collision);
                    break;
                case (ContactPhase.End, false):
                    behaviour.OnCollisionEnd(collision);
                    break;
                case (ContactPhase.Begin, true):
                    behaviour.OnTriggerEnter(collision);
                    break;
                case (ContactPhase.Stay, true):
                    behaviour.OnTriggerStay(collision);
                    break;
                default:
                    behaviour.OnTriggerExit(collision);
                    break;
            }
        }
    }
}
