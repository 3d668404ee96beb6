namespace Vorrel.Runtime;

/// <summary>
/// Plays a replay frame by frame on any host. A tap releases, and a jump or key lets go, on the frame
/// after it.
/// </summary>
public sealed class ReplayPlayer(IReadOnlyList<ReplayEvent> events)
{
    private int next;
    private ReplayEvent? letGo;

    public bool IsFinished => next >= events.Count && letGo is null;

    /// <summary>The frame of the last event, plus the frame a tap or key needs to let go.</summary>
    public int LastFrame => events.Count == 0 ? 0 : events[^1].Frame + 1;

    /// <summary>Applies the events of <paramref name="frame"/> to the input of that frame.</summary>
    public void ApplyFrame(ReplayInput input, int frame)
    {
        if (letGo is { } pending)
        {
            input.LetGo(pending);
            letGo = null;
        }

        while (next < events.Count && events[next].Frame <= frame)
        {
            var replayed = events[next++];
            input.Apply(replayed);
            if (replayed.Action is ReplayAction.Tap or ReplayAction.Jump or ReplayAction.Key)
            {
                letGo = replayed;
            }
        }
    }

    /// <summary>Applies the events of <paramref name="frame"/>, then runs that frame headless.</summary>
    public void RunFrame(GameDriver driver, int frame)
    {
        ApplyFrame(driver.ReplayInput, frame);
        driver.Host.RunFrame();
    }
}
