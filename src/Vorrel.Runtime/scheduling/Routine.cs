/*
 * Drives an iterator through its waits. Advance steps the innermost iterator until it yields
 * something to wait for, and BeginWait records that object with the current frame and the wake-up
 * time. RoutineRunner then asks IsReady and calls Advance again once the wait is over. Nested
 * iterators share one stack, so only the top one runs while its callers are held below it.
 */
using System.Collections;

namespace Vorrel.Runtime;

/// <summary>
/// A step routine: an iterator that yields what it waits for — null (the next frame), <see cref="WaitSeconds"/>,
/// <see cref="WaitUnscaledSeconds"/>, <see cref="WaitUntil"/>, <see cref="WaitForEndOfFrame"/>, a
/// <see cref="Task"/>, another <see cref="Routine"/>, or a nested iterator.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> steps = new();
    private object? waitingFor;
    /// <summary>
    /// Measured on game time for WaitSeconds and on unscaled time for WaitUnscaledSeconds: a 0.5
    /// second wait begun at 2.0 ends at 2.5.
    /// </summary>
    private float resumeAt;
    private int yieldedFrame;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        steps.Push(body);
    }

    public Behaviour Owner { get; }

    public bool IsDone { get; private set; }

    public void Stop() => IsDone = true;

    internal bool WaitsForEndOfFrame => !IsDone && waitingFor is WaitForEndOfFrame;

    /// <summary>Runs until the next wait or the end of the routine.</summary>
    internal void Advance(GameTime time)
    {
        while (!IsDone)
        {
            var top = steps.Peek();
            if (!top.MoveNext())
            {
                steps.Pop();
                if (steps.Count == 0)
                {
                    IsDone = true;
                }

                // Loops instead of returning, so the caller of a finished nested iterator goes on
                // in the same frame.
                continue;
            }

            if (top.Current is IEnumerator nested)
            {
                steps.Push(nested);
                continue;
            }

            BeginWait(top.Current, time);
            return;
        }
    }

    /// <summary>
    /// A Task also counts as over when it faulted or was cancelled, and a Routine when it was
    /// stopped. WaitForEndOfFrame is never ready here because RoutineRunner.ResumeEndOfFrame
    /// resumes it.
    /// </summary>
    internal bool IsReady(GameTime time) => waitingFor switch
    {
        null => time.FrameCount > yieldedFrame,
        WaitSeconds => time.Time >= resumeAt,
        WaitUnscaledSeconds => time.UnscaledTime >= resumeAt,
        WaitUntil until => until.Condition(),
        Task task => task.IsCompleted,
        Routine other => other.IsDone,
        WaitForEndOfFrame => false,
        _ => false,
    };

    private void BeginWait(object? what, GameTime time)
    {
        waitingFor = what;
        yieldedFrame = time.FrameCount;
        resumeAt = what switch
        {
            WaitSeconds wait => time.Time + wait.Seconds,
            WaitUnscaledSeconds wait => time.UnscaledTime + wait.Seconds,
            _ => 0f,
        };
        if (what is not (null or WaitSeconds or WaitUnscaledSeconds or WaitUntil or WaitForEndOfFrame or Task or Routine))
        {
            throw new InvalidOperationException($"A routine of {Owner.GetType().Name} yielded {what.GetType().Name}, which it cannot wait for.");
        }
    }
}
