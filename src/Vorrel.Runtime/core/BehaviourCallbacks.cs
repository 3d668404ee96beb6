namespace Vorrel.Runtime;

/// <summary>The calls a behaviour class overrides; the runtime only makes those.</summary>
[Flags]
internal enum BehaviourCallbacks
{
    None = 0,
    PhysicsStep = 1 << 0,
    Frame = 1 << 1,
    AfterFrame = 1 << 2,
    CollisionBegin = 1 << 3,
    CollisionStay = 1 << 4,
    CollisionEnd = 1 << 5,
    TriggerEnter = 1 << 6,
    TriggerStay = 1 << 7,
    TriggerExit = 1 << 8,
    FirstFrame = 1 << 9,
    /// <summary>The calls that wait for a behaviour's first frame; one overriding none of them has nothing to wait for.</summary>
    FrameCalls = FirstFrame | PhysicsStep | Frame | AfterFrame,
    Contacts = CollisionBegin | CollisionStay | CollisionEnd | TriggerEnter | TriggerStay | TriggerExit,
}
