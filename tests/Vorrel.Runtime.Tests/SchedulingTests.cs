/*
 * Checks when scheduled work runs: calls scheduled by method name on a behaviour, and routines
 * that yield different kinds of wait. The tests advance a world through its driver by frames or
 * seconds, then read what was appended to a shared list, so the order of its entries is the
 * evidence. Setup supplies a world with one Journal, the private iterators are the scripts the
 * routines run, and the Caller classes serve the test of virtual and inherited methods called by
 * name.
 */
using System.Collections;
using Vorrel.Runtime;

namespace Vorrel.Runtime.Tests;

public class SchedulingTests
{
    /// <summary>
    /// One frame runs before the list is cleared, so lines written during start-up don't count in
    /// the tests. The list is cleared, not replaced, because the journal writes to the instance it
    /// was given.
    /// </summary>
    private static (TestWorld World, Journal Journal, List<string> Lines) Setup()
    {
        var lines = new List<string>();
        var world = new TestWorld(scene => scene.CreateObject("A").AddComponent<Journal>().Lines = lines);
        world.Driver.Frames(1);
        lines.Clear();
        return (world, world.Driver.Find<Journal>("A"), lines);
    }

    private static int Pings(List<string> lines) => lines.Count(l => l == "j:ping");

    [Fact]
    public void DelayedCallScheduledTwiceRunsTwiceAndCancelByNameStopsAll()
    {
        var (world, journal, lines) = Setup();
        journal.Invoke(nameof(Journal.Ping), 0.1f);
        // The same name with the same delay must not replace the earlier call; both stay pending
        // and both run.
        journal.Invoke(nameof(Journal.Ping), 0.1f);
        world.Driver.Seconds(0.2f);
        Assert.Equal(2, Pings(lines));

        // Two kinds of call are now pending under one name, and a single CancelInvoke must drop
        // both. The count staying at 2 also shows that a first delay of 0 doesn't run the method
        // inside InvokeRepeating itself.
        journal.InvokeRepeating(nameof(Journal.Ping), 0f, 0.25f);
        journal.Invoke(nameof(Journal.Ping), 0.3f);
        Assert.True(journal.IsInvoking(nameof(Journal.Ping)));
        journal.CancelInvoke(nameof(Journal.Ping));
        Assert.False(journal.IsInvoking(nameof(Journal.Ping)));
        world.Driver.Seconds(1f);
        Assert.Equal(2, Pings(lines));
    }

    [Fact]
    public void DelayedCallsReachTheirOwnObjectAndTheMostDerivedOperation()
    {
        var lines = new List<string>();
        var world = new TestWorld(scene =>
        {
            scene.CreateObject("A").AddComponent<OverridingCaller>().Lines = lines;
            // B and C share a type, so a call that reached the wrong instance would show in the
            // logged object name.
            scene.CreateObject("B").AddComponent<PlainCaller>().Lines = lines;
            scene.CreateObject("C").AddComponent<PlainCaller>().Lines = lines;
        });
        world.Driver.Frames(1);
        foreach (var name in new[] { "A", "B", "C" })
        {
            world.Driver.Find<Caller>(name).Invoke(nameof(Caller.Call), 0.1f);
        }

        // Scheduled last with the same delay as the others, and expected last: calls due together
        // run in the order they were scheduled, even across objects.
        world.Driver.Find<Caller>("A").Invoke(nameof(Caller.Inherited), 0.1f);
        world.Driver.Seconds(0.2f);

        Assert.Equal(["override A", "base B", "base C", "inherited A"], lines);
    }

    [Fact]
    public void RepeatingCallKeepsItsRate()
    {
        var (world, journal, lines) = Setup();
        journal.InvokeRepeating(nameof(Journal.Ping), 1f, 1f);
        // Stops halfway between two due times. Calls fall at 1, 2 and 3 seconds and the next at 4,
        // so small rounding in the frame steps can't change the count.
        world.Driver.Seconds(3.5f);
        Assert.Equal(3, Pings(lines));
    }

    [Fact]
    public void UnknownOperationFailsWhenScheduledOrPrepared()
    {
        var (_, journal, _) = Setup();
        // No frame is run here: a wrong name has to fail while scheduling, not when the call falls
        // due.
        var error = Assert.Throws<MissingMethodException>(() => journal.Invoke("Pnig", 1f));
        Assert.Contains("Pnig", error.Message, StringComparison.Ordinal);
        Assert.Throws<MissingMethodException>(() => journal.PrepareInvoke("Pnig"));
    }

    [Fact]
    public void TimeScaleZeroStopsGameTimeButNotUnscaledTime()
    {
        var (world, journal, lines) = Setup();
        var ball = TestWorld.Ball(world.Scene, new System.Numerics.Vector2(0, 5));
        var seen = new List<string>();
        journal.Invoke(nameof(Journal.Ping), 0.5f);
        journal.StartRoutine(Waits(seen));
        world.Runtime.Time.TimeScale = 0f;
        float unscaledBefore = world.Runtime.Time.UnscaledTime;
        // At scale 0 the half-second unscaled wait runs out, while the delayed call, the ball and
        // the scaled wait that follows stand still.
        world.Driver.Seconds(2f);

        Assert.Equal(0, Pings(lines));
        Assert.DoesNotContain("j:step", lines);
        Assert.Equal(5f, ball.Transform.Position.Y);
        Assert.Equal(["unscaled"], seen);
        // The small tolerance allows for float error in the clock.
        Assert.True(world.Runtime.Time.UnscaledTime - unscaledBefore >= 2f - 1e-4f);

        world.Runtime.Time.TimeScale = 1f;
        // The frozen stretch used up none of the two half-second scaled delays, so one second of
        // game time covers both.
        world.Driver.Seconds(1f);
        Assert.Equal(1, Pings(lines));
        Assert.Equal(["unscaled", "scaled"], seen);
        Assert.True(ball.Transform.Position.Y < 5f);
    }

    [Fact]
    public void RoutineWaitsForFramesConditionsTasksAndEndOfFrame()
    {
        var (world, journal, _) = Setup();
        var seen = new List<string>();
        bool flag = false;
        var task = new TaskCompletionSource();
        journal.StartRoutine(Steps(seen, () => flag, task.Task));
        // StartRoutine runs the body up to its first yield at once, before any frame.
        Assert.Equal(["start"], seen);
        world.Driver.Frames(1);
        // One frame ends two waits: the null yield resumes during it, and the end-of-frame wait
        // finishes in the same frame.
        Assert.Equal(["start", "next frame", "end of frame"], seen);
        world.Driver.Frames(5);
        Assert.Equal(3, seen.Count);
        flag = true;
        world.Driver.Frames(1);
        Assert.Equal("flag", seen[^1]);
        task.SetResult();
        // Completing the task doesn't resume the routine by itself; the next frame does, and the
        // nested routine starts in that same frame.
        world.Driver.Frames(1);
        Assert.Equal(["start", "next frame", "end of frame", "flag", "task", "nested"], seen);
    }

    [Fact]
    public void RoutinesStopWithTheirObject()
    {
        var (world, journal, _) = Setup();
        var seen = new List<string>();
        journal.StartRoutine(Forever(seen));
        world.Driver.Frames(2);
        int before = seen.Count;
        // Deactivating the object must end its routines, so the next three frames add no tick.
        journal.GameObject.SetActive(false);
        world.Driver.Frames(3);
        Assert.Equal(before, seen.Count);
    }

    private static IEnumerator Waits(List<string> seen)
    {
        // Calling an iterator method only creates it. The body, and with it the scaled wait,
        // starts when the iterator is yielded below, after the unscaled wait is over.
        var scaled = ScaledWait(seen);
        yield return new WaitUnscaledSeconds(0.5f);
        seen.Add("unscaled");
        yield return scaled;
    }

    private static IEnumerator ScaledWait(List<string> seen)
    {
        yield return new WaitSeconds(0.5f);
        seen.Add("scaled");
    }

    private static IEnumerator Steps(List<string> seen, Func<bool> flag, Task task)
    {
        seen.Add("start");
        yield return null;
        seen.Add("next frame");
        yield return WaitForEndOfFrame.Instance;
        seen.Add("end of frame");
        yield return new WaitUntil(flag);
        seen.Add("flag");
        yield return task;
        seen.Add("task");
        yield return Nested(seen);
    }

    private static IEnumerator Nested(List<string> seen)
    {
        // The yield break is what makes this method an iterator; it ends the first time it is
        // advanced, without waiting.
        seen.Add("nested");
        yield break;
    }

    private static IEnumerator Forever(List<string> seen)
    {
        // Never ends by itself. The yield hands control back each frame; without it the loop would
        // hang the test.
        while (true)
        {
            seen.Add("tick");
            yield return null;
        }
    }

    public abstract class Caller : Behaviour
    {
        public List<string> Lines { get; set; } = [];

        public virtual void Call() => Lines.Add("base " + GameObject.Name);

        public void Inherited() => Lines.Add("inherited " + GameObject.Name);
    }

    public sealed class OverridingCaller : Caller
    {
        public override void Call() => Lines.Add("override " + GameObject.Name);
    }

    /// <summary>
    /// Adds nothing, so a call by name has to find its method on the base class.
    /// </summary>
    public sealed class PlainCaller : Caller;
}
