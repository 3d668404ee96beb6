namespace Vorrel.Runtime;

/// <summary>
/// The live behaviours of a screen in creation order, with those that override each per-frame call kept
/// apart in the same order, so a frame calls nobody for nothing.
/// </summary>
internal sealed class BehaviourList
{
    public List<Behaviour> All { get; } = [];

    public List<Behaviour> PhysicsStep { get; } = [];

    public List<Behaviour> Frame { get; } = [];

    public List<Behaviour> AfterFrame { get; } = [];

    /// <summary>Those still waiting for their first-frame call (inactive ones can wait for long).</summary>
    public List<Behaviour> Unstarted { get; } = [];

    /// <summary>
    /// Set when a behaviour may have become ready for its first frame (added, or enabled on an active object);
    /// until then a look through <see cref="Unstarted"/> would find nothing new.
    /// </summary>
    public bool MayStart { get; set; }

    private long wakes;
    private long lookedUpTo;

    /// <summary>
    /// Marks a behaviour that may have become ready for its first frame. Only such a behaviour can be ready at
    /// the next look: being started needs an enabled behaviour on an active object, and both come only this way.
    /// </summary>
    public void Wake(Behaviour behaviour)
    {
        behaviour.WokenAt = ++wakes;
        MayStart = true;
    }

    /// <summary>Begins a look through <see cref="Unstarted"/>: returns the mark up to which the last look saw every wake.</summary>
    public long BeginLook()
    {
        long before = lookedUpTo;
        lookedUpTo = wakes;
        MayStart = false;
        return before;
    }

    public void Add(Behaviour behaviour)
    {
        All.Add(behaviour);
        var overrides = behaviour.Overrides;

        // Starting gates only the frame calls: one that makes none is started at once and never looked at again
        // (a trail's hidden dots would otherwise be walked each time one shows).
        if ((overrides & BehaviourCallbacks.FrameCalls) == 0)
        {
            behaviour.IsStarted = true;
        }

        if (!behaviour.IsStarted)
        {
            Unstarted.Add(behaviour);
            Wake(behaviour);
        }

        if ((overrides & BehaviourCallbacks.PhysicsStep) != 0)
        {
            PhysicsStep.Add(behaviour);
        }

        if ((overrides & BehaviourCallbacks.Frame) != 0)
        {
            Frame.Add(behaviour);
        }

        if ((overrides & BehaviourCallbacks.AfterFrame) != 0)
        {
            AfterFrame.Add(behaviour);
        }
    }

    /// <summary>Makes room for <paramref name="more"/> behaviours in every list, so their joining later grows none.</summary>
    public void Reserve(int more)
    {
        All.EnsureCapacity(All.Count + more);
        Unstarted.EnsureCapacity(Unstarted.Count + more);
        PhysicsStep.EnsureCapacity(PhysicsStep.Count + more);
        Frame.EnsureCapacity(Frame.Count + more);
        AfterFrame.EnsureCapacity(AfterFrame.Count + more);
    }

    public void Remove(Behaviour behaviour)
    {
        All.Remove(behaviour);
        Unstarted.Remove(behaviour);
        PhysicsStep.Remove(behaviour);
        Frame.Remove(behaviour);
        AfterFrame.Remove(behaviour);
    }

    public void RemoveDestroyed()
    {
        All.RemoveAll(IsDestroyed);
        Unstarted.RemoveAll(IsDestroyed);
        PhysicsStep.RemoveAll(IsDestroyed);
        Frame.RemoveAll(IsDestroyed);
        AfterFrame.RemoveAll(IsDestroyed);
    }

    public void RemoveStarted() => Unstarted.RemoveAll(IsStarted);

    private static bool IsStarted(Behaviour behaviour) => behaviour.IsStarted;

    private static bool IsDestroyed(Behaviour behaviour) => behaviour.IsDestroyed;
}
