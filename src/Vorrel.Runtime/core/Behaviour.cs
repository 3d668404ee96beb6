using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Vorrel.Runtime;

/// <summary>
/// Base of every game component. The runtime calls, in this order: <see cref="OnCreate"/> when the object is
/// built or spawned (or first activated), <see cref="OnFirstFrame"/> before the first every-frame call, then
/// <see cref="OnFrame"/>, <see cref="OnPhysicsStep"/> and <see cref="OnAfterFrame"/>, and
/// <see cref="OnDestroyed"/> at the end.
/// </summary>
public abstract class Behaviour : Component
{
    private static readonly ConcurrentDictionary<Type, BehaviourCallbacks> OverridesByType = new();

    protected Behaviour() => Overrides = OverridesByType.GetOrAdd(GetType(), FindOverrides);

    internal bool IsStarted { get; set; }

    /// <summary>When this behaviour last may have become ready for its first frame, on its screen's count of such moments.</summary>
    internal long WokenAt { get; set; }

    internal BehaviourCallbacks Overrides { get; }

    public GameTime Time => Runtime.Time;

    public InputState Input => Runtime.Input;

    public RandomSource Random => Runtime.Random;

    public ServiceRegistry Services => Runtime.Services;

    protected virtual void OnCreate()
    {
    }

    protected virtual void OnFirstFrame()
    {
    }

    protected virtual void OnFrame()
    {
    }

    protected virtual void OnPhysicsStep()
    {
    }

    protected virtual void OnAfterFrame()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    protected virtual void OnDestroyed()
    {
    }

    public virtual void OnCollisionBegin(Collision collision)
    {
    }

    public virtual void OnCollisionStay(Collision collision)
    {
    }

    public virtual void OnCollisionEnd(Collision collision)
    {
    }

    public virtual void OnTriggerEnter(Collision collision)
    {
    }

    public virtual void OnTriggerStay(Collision collision)
    {
    }

    public virtual void OnTriggerExit(Collision collision)
    {
    }

    /// <summary>The pointer went down on this object's collider.</summary>
    public virtual void OnPointerDown()
    {
    }

    /// <summary>Every frame while the pointer that went down on this object is held.</summary>
    public virtual void OnPointerDrag()
    {
    }

    /// <summary>The pointer that went down on this object was released (wherever it is now).</summary>
    public virtual void OnPointerUp()
    {
    }

    /// <summary>Calls the operation <paramref name="operation"/> of this component after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string operation, float delay) => Runtime.Scheduler.Schedule(this, operation, delay, repeatRate: -1f);

    /// <summary>
    /// Readies the operation for <see cref="Invoke"/> ahead of time: a misspelt name fails here, and a call
    /// scheduled in a frame that must not allocate finds its delegate made.
    /// </summary>
    public void PrepareInvoke(string operation) => Scheduler.Prepare(this, operation);

    /// <summary>Calls the operation after <paramref name="delay"/> seconds, then every <paramref name="repeatRate"/> seconds.</summary>
    public void InvokeRepeating(string operation, float delay, float repeatRate)
    {
        if (repeatRate <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(repeatRate), $"A repeating call of '{operation}' needs a positive rate.");
        }

        Runtime.Scheduler.Schedule(this, operation, delay, repeatRate);
    }

    /// <summary>Cancels every pending call of the operation on this component.</summary>
    public void CancelInvoke(string operation) => Runtime.Scheduler.Cancel(this, operation);

    public void CancelInvoke() => Runtime.Scheduler.Cancel(this, null);

    public bool IsInvoking(string operation) => Runtime.Scheduler.IsPending(this, operation);

    /// <summary>Runs <paramref name="steps"/> up to its first wait now, then resumes it frame by frame.</summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        if (!GameObject.ActiveInHierarchy)
        {
            throw new InvalidOperationException($"'{GameObject.Name}' is inactive; {GetType().Name} cannot start a routine.");
        }

        return Runtime.Routines.Start(this, steps);
    }

    public void StopRoutine(Routine routine) => routine.Stop();

    public void StopAllRoutines() => Runtime.Routines.StopAll(this);

    internal void CallCreate() => OnCreate();

    internal void CallFirstFrame() => OnFirstFrame();

    internal void CallFrame() => OnFrame();

    internal void CallPhysicsStep() => OnPhysicsStep();

    internal void CallAfterFrame() => OnAfterFrame();

    internal void CallEnabled() => OnEnabled();

    internal void CallDisabled() => OnDisabled();

    internal void CallDestroyed() => OnDestroyed();

    private static BehaviourCallbacks FindOverrides(Type type)
    {
        var found = BehaviourCallbacks.None;
        Check(nameof(OnFirstFrame), BehaviourCallbacks.FirstFrame, Type.EmptyTypes);
        Check(nameof(OnPhysicsStep), BehaviourCallbacks.PhysicsStep, Type.EmptyTypes);
        Check(nameof(OnFrame), BehaviourCallbacks.Frame, Type.EmptyTypes);
        Check(nameof(OnAfterFrame), BehaviourCallbacks.AfterFrame, Type.EmptyTypes);
        Type[] collision = [typeof(Collision)];
        Check(nameof(OnCollisionBegin), BehaviourCallbacks.CollisionBegin, collision);
        Check(nameof(OnCollisionStay), BehaviourCallbacks.CollisionStay, collision);
        Check(nameof(OnCollisionEnd), BehaviourCallbacks.CollisionEnd, collision);
        Check(nameof(OnTriggerEnter), BehaviourCallbacks.TriggerEnter, collision);
        Check(nameof(OnTriggerStay), BehaviourCallbacks.TriggerStay, collision);
        Check(nameof(OnTriggerExit), BehaviourCallbacks.TriggerExit, collision);
        return found;

        void Check(string name, BehaviourCallbacks callback, Type[] parameters)
        {
            var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, parameters);
            if (method is not null && method.DeclaringType != typeof(Behaviour))
            {
                found |= callback;
            }
        }
    }
}
