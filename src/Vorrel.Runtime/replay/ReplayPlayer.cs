namespace Vorrel.Runtime;

/// <summary>
/// Plays a replay on a driver frame by frame. A tap releases, and a jump or key lets go, on the frame
/// after it.
/// </summary>
public sealed class ReplayPlayer(IReadOnlyList<ReplayEvent> events)
{
    private int next;
    private ReplayEvent? letGo;

    public bool IsFinished => next >= events.Count && letGo is null;

    /// <summary>The frame of the last event, plus the frame a tap or key needs to let go.</summary>
    public int LastFrame => events.Count == 0 ? 0 : events[^1].Frame + 1;

    /// <summary>Applies the events of <paramref name="frame"/>, then runs that frame.</summary>
    public void RunFrame(GameDriver driver, int frame)
    {
        if (letGo is { } pending)
        {
            ReleaseHeld(driver, pending);
            letGo = null;
        }

        while (next < events.Count && events[next].Frame <= frame)
        {
            var input = events[next++];
            driver.Apply(input);
            if (input.Action is ReplayAction.Tap or ReplayAction.Jump or ReplayAction.Key)
            {
                letGo = input;
            }
        }

        driver.Host.RunFrame();
    }

    private static void ReleaseHeld(GameDriver driver, ReplayEvent held)
    {
        switch (held.Action)
        {
            case ReplayAction.Tap:
                driver.Apply(held with { Action = ReplayAction.Release });
                break;
            case ReplayAction.Jump:
                driver.Host.Input.SetKey(Key.Space, false);
                break;
            default:
                driver.Host.Input.SetKey(Enum.Parse<Key>(held.Name!, ignoreCase: true), false);
                break;
        }
    }
}
