using System.Collections.Concurrent;
using System.Reflection;

namespace Vorrel.Runtime;

/// <summary>
/// Delayed and repeating calls addressed by operation name. Names are resolved when a call is scheduled,
/// so a misspelt name fails at once instead of never running. Calls are reused and each operation has one
/// delegate per behaviour type, taking the behaviour, so steady play schedules without allocating, on
/// objects made mid-play too.
/// </summary>
public sealed class Scheduler
{
    private static readonly ConcurrentDictionary<(Type, string), Action<Behaviour>?> Operations = new();
    private static readonly MethodInfo TakingBehaviour = typeof(Scheduler).GetMethod(nameof(TakeBehaviour), BindingFlags.NonPublic | BindingFlags.Static)!;
    private const int ReadyCalls = 128;
    private readonly List<ScheduledCall> calls = new(ReadyCalls);
    private readonly Stack<ScheduledCall> spare = new(ReadyCalls);
    private readonly GameTime time;

    // Calls made ready up front: a screen's first delayed calls take one instead of growing the pool mid-play.
    internal Scheduler(GameTime time)
    {
        this.time = time;
        for (int i = 0; i < ReadyCalls; i++)
        {
            spare.Push(new ScheduledCall());
        }
    }

    internal void Schedule(Behaviour owner, string operation, float delay, float repeatRate)
    {
        var call = spare.Count > 0 ? spare.Pop() : new ScheduledCall();
        call.Set(owner, operation, Prepare(owner, operation), time.Time + Math.Max(0f, delay), repeatRate);
        calls.Add(call);

        // Every pending call may finish in one frame; the spares grow now, when calls are made, not then.
        spare.EnsureCapacity(calls.Count);
    }

    /// <summary>Resolves the operation now, so that scheduling it later allocates nothing.</summary>
    internal static Action<Behaviour> Prepare(Behaviour owner, string operation) =>
        Operations.GetOrAdd((owner.GetType(), operation), static key => FindOperation(key.Item1, key.Item2))
            ?? throw new MissingMethodException($"{owner.GetType().Name} has no parameterless operation '{operation}' to call later.");

    internal void Cancel(Behaviour owner, string? operation)
    {
        foreach (var call in calls)
        {
            if (call.Owner == owner && (operation is null || call.Operation == operation))
            {
                call.Cancelled = true;
            }
        }
    }

    /// <summary>Drops everything kept for a component that is gone.</summary>
    internal void Forget(Behaviour owner) => Cancel(owner, null);

    internal bool IsPending(Behaviour owner, string operation)
    {
        foreach (var call in calls)
        {
            if (!call.Cancelled && call.Owner == owner && call.Operation == operation)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Runs the calls that are due; calls scheduled while running wait for a later frame.</summary>
    internal void RunDue()
    {
        int count = calls.Count;
        bool anyFinished = false;
        for (int i = 0; i < count; i++)
        {
            var call = calls[i];
            while (!call.Cancelled && call.Due <= time.Time)
            {
                if (call.RepeatRate > 0f)
                {
                    call.Due += call.RepeatRate;
                }
                else
                {
                    call.Cancelled = true;
                }

                call.Action!(call.Owner!);
            }

            anyFinished |= call.Cancelled;
        }

        if (anyFinished)
        {
            RemoveFinished();
        }
    }

    private void RemoveFinished()
    {
        int kept = 0;
        for (int i = 0; i < calls.Count; i++)
        {
            var call = calls[i];
            if (call.Cancelled)
            {
                call.Clear();
                spare.Push(call);
            }
            else
            {
                calls[kept++] = call;
            }
        }

        calls.RemoveRange(kept, calls.Count - kept);
    }

    private static Action<Behaviour>? FindOperation(Type type, string operation)
    {
        for (var current = type; current is not null; current = current.BaseType)
        {
            var method = current.GetMethod(
                operation,
                BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                Type.EmptyTypes);
            if (method is not null && method.ReturnType == typeof(void))
            {
                var open = method.CreateDelegate(typeof(Action<>).MakeGenericType(current));
                return (Action<Behaviour>)TakingBehaviour.MakeGenericMethod(current).Invoke(null, [open])!;
            }
        }

        return null;
    }

    private static Action<Behaviour> TakeBehaviour<T>(Action<T> call) where T : Behaviour => owner => call((T)owner);

    private sealed class ScheduledCall
    {
        public Behaviour? Owner { get; private set; }

        public string? Operation { get; private set; }

        public Action<Behaviour>? Action { get; private set; }

        public float Due { get; set; }

        public float RepeatRate { get; private set; }

        public bool Cancelled { get; set; }

        public void Set(Behaviour owner, string operation, Action<Behaviour> action, float due, float repeatRate)
        {
            Owner = owner;
            Operation = operation;
            Action = action;
            Due = due;
            RepeatRate = repeatRate;
            Cancelled = false;
        }

        public void Clear()
        {
            Owner = null;
            Operation = null;
            Action = null;
        }
    }
}
