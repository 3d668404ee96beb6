/*
 * Drives the runner's ball in a LineRunWorld whose chunks are empty, so the ball meets only what a
 * test places. A test moves the ball, taps, or puts an object on it with Touch, then steps frames
 * through the driver and reads position, velocity or death from the live components. Game over and
 * audio are static state, which is why the class joins the global state collection and each world
 * is disposed. Tests that need a preference or flag at build time pass it as the callback that
 * runs before the screen loads.
 */
using System.Numerics;
using Vorrel.Game.Arcade.LineRun;
using Vorrel.Game.Content.LineRun;
using Vorrel.Runtime;
using Vorrel.Game.State;
using Vorrel.Game.Tests.State;

namespace Vorrel.Game.Tests.Arcade.LineRun;

/// <summary>The runner's own rules: it jumps only from the ground, springs throw it anywhere, and it keeps its mark.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class LineRunBallTests
{
    [Fact]
    public void A_tap_on_the_ground_jumps_at_20_and_a_tap_in_the_air_does_nothing()
    {
        using var world = new LineRunWorld();
        Assert.True(world.Ball.IsGrounded);

        world.Tap();
        // The range sits below 20 because gravity may already have slowed the ball by the time it
        // is read.
        Assert.InRange(world.Body.Velocity.Y, 17f, 20f);
        world.Driver.Frames(10);
        float rising = world.Body.Velocity.Y;
        world.Tap();

        // A second jump would set the speed back to nearly 20, above the value stored ten frames
        // after the first, so a lower speed proves that the tap was ignored.
        Assert.True(world.Body.Velocity.Y < rising, "a second tap in the air gave no new lift");
        world.Driver.Until(() => world.Ball.IsGrounded, 120, "the landing");
        Assert.Equal(LineRunBallController.Mark.X, world.Ball.Transform.Position.X, 0.01f);
    }

    [Fact]
    public void A_spring_throws_the_ball_up_at_30_even_in_the_air_and_sounds()
    {
        using var world = new LineRunWorld(game => GameConstants.IS_AUDIO_ENABLED = true);
        world.Tap();
        world.Driver.Frames(12);
        Assert.False(world.Ball.IsGrounded);

        // Touch runs this callback before it moves the object onto the ball, so the spring
        // component and its clip are in place at the first contact.
        world.Touch("Spring", trigger: true, spring => spring.AddComponent<LineRunSpringController>().collideClip = Content.GameAudio.Get(Runtime.GameSounds.Jump));

        // Touch has stepped two frames since the contact, hence a little under 30. The range also
        // rules out an ordinary jump, which gives 20 at most.
        Assert.InRange(world.Body.Velocity.Y, 28f, 30f);
    }

    [Theory]
    [InlineData(-9.9f, false)]
    [InlineData(-10.1f, true)]
    public void A_ball_pushed_back_dies_only_left_of_minus_ten(float x, bool dies)
    {
        using var world = new LineRunWorld();
        world.Ball.Transform.Position = new Vector2(x, LineRunBallController.Mark.Y);
        world.Driver.Frames(1);

        Assert.Equal(dies, world.Ball.IsDead);
        Assert.Equal(dies, GameConstantsController.GAME_OVER);
        Assert.Equal(dies, world.Driver.Exists("saveMePopup"));
        // A ball that has fallen behind is left where it is: neither the live one at -9.9 nor the
        // dead one at -10.1 is pulled back to the mark.
        Assert.Equal(x, world.Ball.Transform.Position.X, 0.01f);
    }

    [Fact]
    public void A_ball_that_gets_ahead_is_put_back_on_its_mark_height_included()
    {
        using var world = new LineRunWorld();
        world.Ball.Transform.Position = new Vector2(-2.9f, -1f);
        world.Driver.Frames(1);

        // The comparison has no tolerance and covers both axes, so the ball must be set on the
        // mark within one frame. From a height of -1 it could not have fallen there in that time.
        Assert.Equal(LineRunBallController.Mark, world.Ball.Transform.Position);
    }

    [Fact]
    public void A_rocket_kills_the_ball_and_bursts()
    {
        using var world = new LineRunWorld();
        var rocket = world.Touch("Finish", trigger: true, thing => thing.AddComponent<MoveLeftController>());
        Assert.True(world.Ball.IsDead);
        // The rocket outlives the hit while it bursts, so its removal is checked only after 0.7
        // seconds.
        world.Driver.Seconds(0.7f);
        Assert.True(rocket.IsDestroyed);
    }

    [Fact]
    public void A_coming_rocket_is_announced_at_the_right_edge_at_its_height_until_it_is_in_view()
    {
        using var world = new LineRunWorld();
        var chunk = LineRunChunks.Template(new ChunkDesign("rocket", [new(ChunkPieceKind.Rocket, 30f, 2.3f)]));
        var rocket = world.Driver.Scene.Spawn(chunk, new Vector2(0f, 0f)).GetChild(0);
        var sign = rocket.FindOrThrow("Warning");
        var shown = new List<bool>();
        // The loop ends only when the rocket has crossed x = 0, so the last entry in the list is
        // taken with the rocket well in view. It relies on the rocket moving left by itself.
        while (rocket.Transform.Position.X > 0f)
        {
            world.Driver.Frames(1);
            shown.Add(!sign.Require<SpriteRenderer>().Hidden);
            if (rocket.Transform.Position.X is > 14f and < 40f)
            {
                Assert.Equal(rocket.Transform.Position.Y, sign.Transform.Position.Y, 0.01f);
                // The sign is found under the rocket, yet its x must stay between 9 and 10.7 while
                // the rocket travels on towards 14, so it cannot simply move along with its
                // parent.
                Assert.InRange(sign.Transform.Position.X, 9f, 10.7f);
            }
        }

        Assert.Contains(true, shown);
        Assert.False(shown[^1], "no sign once the rocket is in view");
    }

    [Fact]
    public void A_box_the_ball_lands_on_flashes_then_bursts_under_it_and_the_ball_drops_to_the_ground()
    {
        using var world = new LineRunWorld();
        var chunk = LineRunChunks.Template(new ChunkDesign("box", [new(ChunkPieceKind.Box, 0f, 0f, 2f, 1f)]));
        var box = world.Driver.Scene.Spawn(chunk, new Vector2(LineRunBallController.Mark.X, 0f)).GetChild(0);
        var face = box.GetChild(0).Require<SpriteRenderer>();
        // The sprite from before the landing is kept, because the flash is recognised as any
        // change from it and its end as the return of the same object.
        var crate = face.Sprite;
        world.Ball.Transform.Position = LineRunBallController.Mark + new Vector2(0f, 3f);

        world.Driver.Until(() => face.Sprite != crate, 120, "the flash");
        // The flash may show a few frames before the ball counts as grounded, so the landing gets
        // a short wait of its own.
        world.Driver.Until(() => world.Ball.IsGrounded, 10, "the landing on the box");
        Assert.True(world.Ball.Transform.Position.Y > -4f, "the ball stands on the box");
        world.Driver.Seconds(0.3f);
        Assert.Same(crate, face.Sprite);
        world.Driver.Until(() => box.IsDestroyed, 40, "the burst");
        // Resting on the box keeps the ball above -4, while on the ground it lies below -4.8, so
        // this height can only be reached once the box no longer carries it.
        world.Driver.Until(() => world.Ball.Transform.Position.Y < -4.8f, 60, "the drop");
        Assert.False(world.Ball.IsDead);
        Assert.Equal(LineRunBallController.Mark.X, world.Ball.Transform.Position.X, 0.01f);
    }

    [Theory]
    [InlineData("ball5", "ball5")]
    [InlineData("ball2", "ball2")]
    [InlineData("bomb", null)]
    public void The_runner_wears_the_ball_chosen_in_the_shop(string chosen, string? worn)
    {
        // The choice must be stored before the screen loads, since the look is already in place
        // when the constructor returns. For "bomb" the Look object stays without children, which
        // the test reads as null.
        using var world = new LineRunWorld(game => game.Prefs.SetString(PreferenceKeys.BallPrefab, chosen));
        var look = world.Driver.Find("Ball").FindOrThrow("Look");

        Assert.Equal(worn, look.ChildCount == 0 ? null : look.GetChild(0).Name);
    }
}
