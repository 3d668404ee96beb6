/*
 * Shoots balls in a played level and reads the trace object's dots, which must outlast the flight
 * and give way only to the next launch. Shown lists the dots in child order, which the test takes
 * as the order of flight.
 */
using System.Numerics;
using Vorrel.Game.Content.Catapult;
using Vorrel.Game.Tests.Catapult.Level;
using Vorrel.Game.Tests.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests.Looks;

[Collection(GlobalStateCollection.Name)]
public sealed class ShotTraceTests
{
    [Fact]
    public void A_shots_path_stays_as_dots_until_the_next_ball_is_launched()
    {
        using var play = new LevelPlay();
        var trace = play.Driver.Find(ShotTrace.ObjectName);

        play.Shoot(new Vector2(-2.5f, -1.5f));
        play.Driver.Seconds(1f);
        var first = Shown(trace);
        Assert.InRange(first.Count, 10, 40);
        Assert.True(first[^1].X > first[0].X, "the path runs the way the ball flew");

        play.WaitingBall();
        Assert.Equal(first, Shown(trace));

        play.Shoot(new Vector2(-1f, -2.5f));
        play.Driver.Frames(2);
        // The first path had at least ten dots, so one or two means that it was cleared.
        Assert.InRange(Shown(trace).Count, 1, 2);
    }

    private static List<Vector2> Shown(GameObject trace)
    {
        var dots = new List<Vector2>();
        foreach (var child in trace.Transform.Children)
        {
            // Only enabled dots count, since a disabled one is still a child.
            if (child.GameObject.Require<SpriteRenderer>().Enabled)
            {
                dots.Add(child.Position);
            }
        }

        return dots;
    }
}
