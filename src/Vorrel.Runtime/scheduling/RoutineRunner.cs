/*
 * Keeps waiting routines in the order they started and resumes them in two passes. Start runs a
 * routine to its first wait at once and lists it only if it is still unfinished. ResumeDue handles
 * the ordinary waits and ResumeEndOfFrame the others. Stopping only marks a routine; ResumeDue is
 * what takes finished ones off the list.
 */
using System.Collections;

namespace Vorrel.Runtime;

/// <summary>Resumes the step routines of one host; a routine dies with its component.</summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> routines = [];
    private readonly GameTime time;

    internal RoutineRunner(GameTime time) => this.time = time;

    internal Routine Start(Behaviour owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        routine.Advance(time);
        if (!routine.IsDone)
        {
            routines.Add(routine);
        }

        return routine;
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner == owner)
            {
                routine.Stop();
            }
        }
    }

    /// <summary>Resumes every routine whose wait is over, except those waiting for the end of the frame.</summary>
    internal void ResumeDue()
    {
        // Fixed before the loop: a routine started by a resumed one is appended past it, has
        // already run its first step, and waits for a later pass.
        int count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            var routine = routines[i];
            if (!routine.IsDone && !routine.WaitsForEndOfFrame && routine.IsReady(time))
            {
                routine.Advance(time);
            }
        }

        routines.RemoveAll(static r => r.IsDone);
    }

    internal void ResumeEndOfFrame()
    {
        int count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            var routine = routines[i];
            if (routine.WaitsForEndOfFrame)
            {
                routine.Advance(time);
            }
        }
    }
}
