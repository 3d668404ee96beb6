using System.Collections.Concurrent;
using System.Reflection;

namespace Vorrel.Runtime;

/// <summary>
/// Delayed and repeating calls addressed by operation name. Names are resolved when a call is scheduled,
/// so a misspelt name fails at once instead of never running.
/// </summary>
public sealed class Scheduler
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Operations = new();
    private readonly List<ScheduledCall> calls = [];
    private readonly GameTime time;

    internal Scheduler(GameTime time) => this.time = time;

    internal void Schedule(Behaviour owner, string operation, float delay, float repeatRate)
    {
        var method = Operations.GetOrAdd((owner.GetType(), operation), static key => FindOperation(key.Item1, key.Item2))
            ?? throw new MissingMethodException($"{owner.GetType().Name} has no parameterless operation '{operation}' to call later.");
        var call = method.CreateDelegate<Action>(owner);
        calls.Add(new ScheduledCall(owner, operation, call, time.Time + Math.Max(0f, delay), repeatRate));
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

                call.Call();
            }

            anyFinished |= call.Cancelled;
        }

        if (anyFinished)
        {
            calls.RemoveAll(static c => c.Cancelled);
        }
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

    private sealed class ScheduledCall(Behaviour owner, string operation, Action call, float due, float repeatRate)
    {
        public Behaviour Owner { get; } = owner;

        public string Operation { get; } = operation;

        public Action Call { get; } = call;

        public float Due { get; set; } = due;

        public float RepeatRate { get; } = repeatRate;

        public bool Cancelled { get; set; }
    }
}
