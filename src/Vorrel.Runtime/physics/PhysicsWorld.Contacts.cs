using Vector2 = System.Numerics.Vector2;

namespace Vorrel.Runtime;

public sealed partial class PhysicsWorld
{
    // Steps are numbered across all worlds, so a mark a collider brings from the last screen never passes for one of this world's.
    private static long stepsTaken;

    private const int PairsPerBody = 4;

    private readonly List<ContactEvent> events = [];
    private readonly List<ContactPair> staying = [];
    private List<ContactPair> touching = [];
    private List<ContactPair> touchingBefore = [];
    private long step;
    private long previousStep;
    private bool roomMade;

    // Raised by the engine whenever a contact starts or stops touching (a removed body's contacts included), by a
    // collider turning into or out of a trigger and by an object gaining or losing a contact handler; until then the
    // pairs and their handlers are those of the last walk, so a step where nothing changed walks no contacts.
    private bool touchesChanged = true;

    /// <summary>The next report walks the engine's contacts again instead of taking the last walk's pairs as they were.</summary>
    internal void MarkTouchesChanged() => touchesChanged = true;

    /// <summary>
    /// Compares this step's touching pairs with the last step's, then delivers begin, stay and end calls to
    /// the behaviours that handle them. Pairs are collected first, only those one of whose objects handles the
    /// call: a callback may change the world. A step in which no pair began or ended touching keeps the last walk's
    /// pairs, all of which stay.
    /// </summary>
    private void ReportContacts()
    {
        events.Clear();
        if (touchesChanged)
        {
            touchesChanged = false;
            CollectTouching();
        }
        else
        {
            foreach (var pair in staying)
            {
                events.Add(new ContactEvent(pair, CallbackOf(ContactPhase.Stay, pair.IsTrigger)));
            }
        }

        foreach (var (pair, callback) in events)
        {
            var velocityA = pair.A.AttachedRigidbody?.Velocity ?? Vector2.Zero;
            var velocityB = pair.B.AttachedRigidbody?.Velocity ?? Vector2.Zero;
            Deliver(pair.A, new Collision(pair.B, velocityB - velocityA), callback);
            Deliver(pair.B, new Collision(pair.A, velocityA - velocityB), callback);
        }
    }

    /// <summary>Walks the engine's contacts: begin and stay calls for this step's touching pairs, end calls for the pairs gone.</summary>
    private void CollectTouching()
    {
        if (!roomMade)
        {
            MakeRoomForTouches();
        }

        previousStep = step;
        step = Interlocked.Increment(ref stepsTaken);
        (touchingBefore, touching) = (touching, touchingBefore);
        touching.Clear();
        staying.Clear();
        int stays = 0;
        var head = World.ContactList;
        for (var contact = head.Next; contact != head; contact = contact.Next)
        {
            if (!contact.IsTouching || contact.FixtureA.Tag is not Collider a || contact.FixtureB.Tag is not Collider b)
            {
                continue;
            }

            var (holder, other) = a.Id > b.Id ? (a, b) : (b, a);
            var marks = holder.Touches;
            int mark = IndexOf(marks, other);
            long seen = mark >= 0 ? marks[mark].Step : 0;
            if (seen == step)
            {
                continue;
            }

            bool known = seen == previousStep && seen != 0;
            stays += known ? 1 : 0;
            if (mark >= 0)
            {
                marks[mark] = new TouchMark(other, step);
            }
            else
            {
                marks.Add(new TouchMark(other, step));
            }

            var pair = new ContactPair(a, b, contact.FixtureA.IsSensor || contact.FixtureB.IsSensor);
            touching.Add(pair);
            var handlers = HandlersOf(pair.A) | HandlersOf(pair.B);
            var stay = CallbackOf(ContactPhase.Stay, pair.IsTrigger);
            if ((handlers & stay) != 0)
            {
                staying.Add(pair);
            }

            var callback = known ? stay : CallbackOf(ContactPhase.Begin, pair.IsTrigger);
            if ((handlers & callback) != 0)
            {
                events.Add(new ContactEvent(pair, callback));
            }
        }

        // A pair that stays was touching before, so when as many stay as touched before, none ended.
        if (stays < touchingBefore.Count)
        {
            foreach (var before in touchingBefore)
            {
                var (holder, other) = before.A.Id > before.B.Id ? (before.A, before.B) : (before.B, before.A);
                var marks = holder.Touches;
                int mark = IndexOf(marks, other);
                if (marks[mark].Step != step)
                {
                    marks[mark] = marks[^1];
                    marks.RemoveAt(marks.Count - 1);
                    AddIfHandled(before, ContactPhase.End);
                }
            }
        }
    }

    /// <summary>
    /// On the first walk, when the screen's pieces are there: room for each body to touch a few others, so a shot
    /// into a stack grows no list in play.
    /// </summary>
    private void MakeRoomForTouches()
    {
        roomMade = true;
        int room = PairsPerBody * (rigidbodies.Count + staticColliders.Count);
        touching.EnsureCapacity(room);
        touchingBefore.EnsureCapacity(room);
        staying.EnsureCapacity(room);
        events.EnsureCapacity(room);
    }

    private void AddIfHandled(ContactPair pair, ContactPhase phase)
    {
        var callback = CallbackOf(phase, pair.IsTrigger);
        if (((HandlersOf(pair.A) | HandlersOf(pair.B)) & callback) != 0)
        {
            events.Add(new ContactEvent(pair, callback));
        }
    }

    private static int IndexOf(List<TouchMark> marks, Collider other)
    {
        for (int i = 0; i < marks.Count; i++)
        {
            if (marks[i].Other == other)
            {
                return i;
            }
        }

        return -1;
    }

    private static BehaviourCallbacks CallbackOf(ContactPhase phase, bool trigger) => (phase, trigger) switch
    {
        (ContactPhase.Begin, false) => BehaviourCallbacks.CollisionBegin,
        (ContactPhase.Stay, false) => BehaviourCallbacks.CollisionStay,
        (ContactPhase.End, false) => BehaviourCallbacks.CollisionEnd,
        (ContactPhase.Begin, true) => BehaviourCallbacks.TriggerEnter,
        (ContactPhase.Stay, true) => BehaviourCallbacks.TriggerStay,
        _ => BehaviourCallbacks.TriggerExit,
    };

    private static BehaviourCallbacks HandlersOf(Collider collider) =>
        collider.GameObject.Overrides | (collider.AttachedRigidbody?.GameObject.Overrides ?? BehaviourCallbacks.None);

    private static void Deliver(Collider self, Collision collision, BehaviourCallbacks callback)
    {
        if (self.IsDestroyed)
        {
            return;
        }

        DeliverTo(self.GameObject, collision, callback);
        var bodyObject = self.AttachedRigidbody?.GameObject;
        if (bodyObject is not null && bodyObject != self.GameObject)
        {
            DeliverTo(bodyObject, collision, callback);
        }
    }

    private static void DeliverTo(GameObject target, Collision collision, BehaviourCallbacks callback)
    {
        if ((target.Overrides & callback) == 0)
        {
            return;
        }

        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { IsCreated: true } behaviour
                || (behaviour.Overrides & callback) == 0
                || !behaviour.IsActiveAndEnabled)
            {
                continue;
            }

            switch (callback)
            {
                case BehaviourCallbacks.CollisionBegin:
                    behaviour.OnCollisionBegin(collision);
                    break;
                case BehaviourCallbacks.CollisionStay:
                    behaviour.OnCollisionStay(collision);
                    break;
                case BehaviourCallbacks.CollisionEnd:
                    behaviour.OnCollisionEnd(collision);
                    break;
                case BehaviourCallbacks.TriggerEnter:
                    behaviour.OnTriggerEnter(collision);
                    break;
                case BehaviourCallbacks.TriggerStay:
                    behaviour.OnTriggerStay(collision);
                    break;
                default:
                    behaviour.OnTriggerExit(collision);
                    break;
            }
        }
    }
}
