using System.Numerics;
using Vorrel.Game.Catapult.Ball;
using Vorrel.Game.Content.Catapult;
using Vorrel.Game.State;
using Vorrel.Game.Tests.State;
using Vorrel.Runtime;
using Xunit.Abstractions;

namespace Vorrel.Game.Tests.Catapult.Ball;

/// <summary>Documents how each ball feels: a full pull at 45°, launch speed and carry to the first floor contact.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class BallFeelTests(ITestOutputHelper output)
{
    // Ball keys in the order of the speed the shop shows (slowest first), and of the weight it shows (lightest first).
    private static readonly string[] BySpeedShown = ["ball3", "ball2", "ball4", "ball5", "ball6", "ball7", "ball8"];
    private static readonly string[] ByWeightShown = ["ball2", "ball4", "ball5", "ball6", "ball7", "ball8", "ball3"];

    // Deeper than a full pull reaches, so the pull never grazes it: the launcher alone sets the flight.
    private static readonly float FlatFloorTop = BallRange.RestPoint.Y - 3.6f;

    [Fact]
    public void A_full_pull_at_45_degrees_carries_every_ball_a_screen_sized_distance_in_the_shop_order()
    {
        var feel = new Dictionary<string, (float Speed, float Carry, float Momentum)>();
        foreach (var kind in BallKinds.All)
        {
            feel[kind.Name] = Shoot(kind.Name);
            output.WriteLine($"{kind.Name}: launch {feel[kind.Name].Speed:F1} u/s, carry {feel[kind.Name].Carry:F1} u, momentum {feel[kind.Name].Momentum:F1}");
        }

        foreach (var (_, carry, _) in feel.Values)
        {
            Assert.InRange(carry, 30f, 45f);
        }

        for (int i = 1; i < BySpeedShown.Length; i++)
        {
            Assert.True(feel[BySpeedShown[i - 1]].Speed < feel[BySpeedShown[i]].Speed, $"{BySpeedShown[i - 1]} should launch slower than {BySpeedShown[i]}");
            Assert.True(feel[ByWeightShown[i - 1]].Momentum < feel[ByWeightShown[i]].Momentum, $"{ByWeightShown[i - 1]} should hit softer than {ByWeightShown[i]}");
        }
    }

    private static (float Speed, float Carry, float Momentum) Shoot(string ball)
    {
        using var range = new BallRange(ball, floorTop: FlatFloorTop);
        range.Launch(BallRange.FullPullToward(45f));
        var controller = range.Ball.Require<BallController>();
        var body = range.Ball.Require<Rigidbody>();
        range.Driver.Until(() => controller.spring is null, 120, "the spring to let go");
        float speed = body.Velocity.Length();
        float momentum = speed * body.Mass;
        range.Driver.Until(() => GameConstants.SCORE > 0f, 600, "the ball to land");
        return (speed, body.Position.X - BallRange.RestPoint.X, momentum);
    }
}
