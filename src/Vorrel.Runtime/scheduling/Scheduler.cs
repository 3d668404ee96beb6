using System.Collections.Concurrent;
using System.Reflection;

namespace Vorrel.Runtime;

/// <summary>
/// Delayed and repeating calls addressed by operation name. Names are resolved when a call is scheduled,
/// so a misspelt name fails at once instead of never running. Calls and their delegates are reused, so
/// steady play schedules without allocating.
/// </summary>
public sealed class Scheduler
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Operations = new();
    private readonly List<ScheduledCall> calls = [];
    private readonly Stack<ScheduledCall> spare = new();
    private readonly Dictionary<(Behaviour, string), Action> delegates = [];
    private readonly GameTime time;

    internal Scheduler(GameTime time) => this.time = time;

    internal void Schedule(Behaviour owner, string operation, float delay, float repeatRate)
    {
        var call = spare.Count > 0 ? spare.Pop() : new ScheduledCall();
        call.Set(owner, operation, Prepare(owner, operation), time.Time + Math.Max(0f, delay), repeatRate);
        calls.Add(call);
    }

    /// <summary>Resolves the operation and makes its delegate now, so that scheduling it later allocates nothing.</summary>
    internal Action Prepare(Behaviour owner, string operation)
    {
        if (!delegates.TryGetValue((owner, operation), out var action))
        {
            var method = Operations.GetOrAdd((owner.GetType(), operation), static key => FindOperation(key.Item1, key.Item2))
                ?? throw new MissingMethodException($"{owner.GetType().Name} has no parameterless operation '{operation}' to call later.");
            action = method.CreateDelegate<Action>(owner);
            delegates[(owner, operation)] = action;
        }

        return action;
    }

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
    internal void Forget(Behaviour owner)
    {
        Cancel(owner, null);
        foreach (var key in delegates.Keys)
        {
            if (key.Item1 == owner)
            {
                delegates.Remove(key);
            }
        }
    }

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

                call.Action!();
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

    private static MethodInfo? FindOperation(Type type, string operation)
    {
        for (var current = type; current is not null; current = current.BaseType)
        {
            var method = current.GetMethod(
                operation,
                BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                Type.EmptyTypes);
            if (method is not null && method.ReturnType == typeof(void))
            {
                return method;
            }
        }

        return null;
    }

    private sealed class ScheduledCall
    {
        public Behaviour? Owner { get; private set; }

        public string? Operation { get; private set; }

        public Action? Action { get; private set; }

        public float Due { get; set; }

        public float RepeatRate { get; private set; }

        public bool Cancelled { get; set; }

        public void Set(Behaviour owner, string operation, Action action, float due, float repeatRate)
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
