/*
 * Takes a ball through press, drag, release and the moment its spring lets go, and checks the aim,
 * the bands and the ball counters at each stage. BallRange supplies the rest point and turns a
 * launch angle into a pull of 3 units the opposite way. A null spring on the controller marks the
 * start of free flight, so tests wait for it before they look at speed or press again. BALLS_USED
 * rises on release, while NO_OF_BALLS falls only when the ball is removed.
 */
using System.Numerics;
using Vorrel.Game.Catapult.Ball;
using Vorrel.Game.State;
using Vorrel.Game.Tests.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests.Catapult.Ball;

[Collection(GlobalStateCollection.Name)]
public sealed class BallLaunchTests
{
    /// <summary>
    /// The angle is that of the pull, counted anticlockwise from straight up: left is 90, down 180
    /// and right 270. The last pointer lies 9.85 left of the rest point and 9.85 below it, which
    /// gives 135.
    /// </summary>
    [Theory]
    [InlineData(-20f, -4.46f, 90f)]
    [InlineData(-9.15f, -14f, 180f)]
    [InlineData(5f, -4.46f, 270f)]
    [InlineData(-19f, -14.31f, 135f)]
    public void Dragging_far_keeps_the_ball_on_the_stretch_circle_and_aims_the_arrow(float x, float y, float angle)
    {
        using var range = new BallRange();
        var pointer = new Vector2(x, y);
        range.Driver.PressAt(BallRange.RestPoint);
        range.Driver.DragTo(pointer);
        range.Driver.DragTo(pointer);

        var ball = range.Ball.Transform.Position;
        // All four pointers lie more than 3 units away, so the ball must stop on the circle. The
        // dot product of the two unit vectors is 1 only if it still points at the pointer.
        Assert.Equal(3f, Vector2.Distance(ball, BallRange.RestPoint), 3);
        var expectedDirection = Vector2.Normalize(pointer - BallRange.RestPoint);
        Assert.Equal(1f, Vector2.Dot(Vector2.Normalize(ball - BallRange.RestPoint), expectedDirection), 3);
        Assert.Equal(angle, GameConstants.ARROW_ANGLE, 1);
        Assert.True(range.Driver.Find("Arrow").ActiveSelf);

        range.Driver.ReleaseAt(pointer);
        Assert.Null(range.Scene.Find("Arrow"));
    }

    [Fact]
    public void A_drag_inside_the_circle_follows_the_pointer_and_the_bands_reach_past_the_ball()
    {
        using var range = new BallRange();
        // This pull is about 1.8 units long, inside the limit of 3, so the ball must sit exactly
        // at the pointer.
        var pointer = BallRange.RestPoint + new Vector2(-1.5f, -1f);
        range.Driver.PressAt(BallRange.RestPoint);
        range.Driver.DragTo(pointer);
        range.Driver.Frames(1);

        Assert.Equal(pointer, range.Ball.Transform.Position);
        var front = range.Driver.Find<LineRenderer>("BandFront");
        var back = range.Driver.Find<LineRenderer>("BandBack");
        float radius = range.Ball.Require<CircleCollider>().Radius;
        // The band ends one ball radius beyond the centre, measured from the band's own anchor, so
        // it appears to wrap round the far side of the ball.
        Assert.Equal(Vector2.Distance(pointer, front.Transform.Position) + radius, Vector2.Distance(front.GetPosition(1), front.Transform.Position), 3);
        Assert.Equal(front.GetPosition(1), back.GetPosition(1));
        Assert.Equal(back.Transform.Position, back.GetPosition(0));
        // Both bands share a layer, and orders 3 and 1 leave room for something at 2 between them.
        Assert.Equal((SortingLayers.Foreground, 3, SortingLayers.Foreground, 1), (front.SortingLayerName, front.SortingOrder, back.SortingLayerName, back.SortingOrder));
        Assert.True(front.Enabled && back.Enabled);
    }

    [Fact]
    public void A_full_pull_flies_free_of_the_spring_and_the_bands_go_slack()
    {
        using var range = new BallRange();
        range.Launch(BallRange.FullPullToward(45f));
        var controller = range.Ball.Require<BallController>();

        range.Driver.Until(() => controller.spring is null, 120, "the spring to let go");
        Assert.True(range.Ball.Require<Rigidbody>().Velocity.Length() > 20f);
        Assert.True(Vector2.Distance(range.Ball.Transform.Position, BallRange.RestPoint) < 1.5f, "let go as it passes the anchor");
        // The bands are checked one frame after the spring has gone, which gives them time to
        // react to it.
        range.Driver.Frames(1);
        Assert.False(range.Driver.Find<LineRenderer>("BandFront").Enabled);
        Assert.False(range.Driver.Find<LineRenderer>("BandBack").Enabled);
    }

    [Fact]
    public void Letting_go_without_a_drag_still_uses_a_ball_and_it_is_removed_at_rest()
    {
        using var range = new BallRange();
        GameConstants.NO_OF_BALLS = 3;
        range.Driver.Tap(BallRange.RestPoint);

        Assert.Equal(1, GameConstants.BALLS_USED);
        Assert.True(GameConstants.IS_BALL_LAUNCHED);
        range.Driver.Until(() => !range.AssemblyExists, 600, "the ball to come to rest");
        // The tap used a ball at once, but the stock drops from 3 to 2 only when the resting ball
        // is removed.
        Assert.Equal(2, GameConstants.NO_OF_BALLS);
    }

    [Fact]
    public void A_release_after_the_level_is_passed_is_not_counted()
    {
        using var range = new BallRange();
        // The flag is set before the release, because the release is where the ball would be
        // counted. The launch itself still takes place.
        GameConstants.IS_LEVEL_COMPLETED = true;
        range.Launch(BallRange.FullPullToward(30f));

        Assert.Equal(0, GameConstants.BALLS_USED);
        Assert.True(GameConstants.IS_BALL_LAUNCHED);
    }

    [Fact]
    public void A_press_after_the_spring_let_go_does_nothing()
    {
        using var range = new BallRange();
        range.Launch(BallRange.FullPullToward(60f));
        var controller = range.Ball.Require<BallController>();
        range.Driver.Until(() => controller.spring is null, 120, "the spring to let go");

        // Straight to the handlers: a flying ball is hard to hit with a pointer, and the guard is what matters.
        controller.OnPointerDown();
        Assert.False(controller.clickedOn);
        controller.OnPointerUp();
        range.Driver.Frames(1);

        Assert.Equal(BodyKind.Dynamic, range.Ball.Require<Rigidbody>().Kind);
        Assert.Null(controller.spring);
        // The one counted ball is the real launch; the extra release adds nothing.
        Assert.Equal(1, GameConstants.BALLS_USED);
    }

    [Fact]
    public void A_new_ball_clears_the_launched_flag()
    {
        // The flag has to be set before the range is built, since the constructor loads the screen
        // and spawns the ball.
        GameConstants.IS_BALL_LAUNCHED = true;
        using var range = new BallRange();

        Assert.False(GameConstants.IS_BALL_LAUNCHED);
    }
}
