/*
 * Watches the moving scenery of the home screens over simulated time: drifting layers, a bouncing
 * ball, pieces that fall and return, and fireworks. Each test loads a home in a HomeWorld, steps
 * its driver by frames or seconds, and judges positions and played sounds. Most checks use ranges
 * or extremes instead of exact positions, so they hold whatever the precise phase of a movement
 * is.
 */
using Vorrel.Game.Content.Screens;
using Vorrel.Game.Tests.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests.Home;

[Collection(GlobalStateCollection.Name)]
public sealed class DecorationTests
{
    [Theory]
    [InlineData("HomeScene1")]
    [InlineData("HomeScene2")]
    [InlineData("HomeScene3")]
    [InlineData("HomeScene4")]
    public void The_homes_hills_and_clouds_drift_at_their_own_speeds_and_wrap_without_a_gap(string home)
    {
        using var world = new HomeWorld();
        world.Load(home);
        var hills = world.Driver.Find("Hills").Transform;
        var clouds = world.Driver.Find("Clouds").Transform;

        world.Driver.Seconds(20f);

        // Twenty seconds must move a layer left by at least half a unit but never beyond one layer
        // width, where it has to wrap.
        Assert.InRange(hills.LocalPosition.X, -HomeArt.LayerWidth, -0.5f);
        Assert.InRange(clouds.LocalPosition.X, -HomeArt.LayerWidth, -0.5f);
        Assert.NotEqual(hills.LocalPosition.X, clouds.LocalPosition.X);
        // The copy still sits one full width to the right, so it fills the space the layer leaves
        // behind as it drifts.
        Assert.Equal(HomeArt.LayerWidth, world.Driver.Find("HillsCopy").Transform.LocalPosition.X);
    }

    [Fact]
    public void The_bouncing_ball_keeps_jumping_off_its_stand_with_a_sound_each_time()
    {
        using var world = new HomeWorld();
        world.Load("HomeScene4");
        var ball = world.Driver.Find("HomeMoveUpBallController");
        // The stand's position is its centre, and half a unit above it is taken as the top.
        float standTop = world.Driver.Find("Stand").Transform.Position.Y + 0.5f;
        // Starting from the opposite extremes lets the first frame set both values.
        float lowest = float.MaxValue, highest = float.MinValue;

        for (int frame = 0; frame < 600; frame++)
        {
            world.Driver.Frames(1);
            lowest = MathF.Min(lowest, ball.Transform.Position.Y);
            highest = MathF.Max(highest, ball.Transform.Position.Y);
        }

        Assert.True(lowest > standTop, $"the ball sank to {lowest}");
        Assert.True(highest > standTop + 3f, $"the ball only rose to {highest}");
        // Five jump sounds within 600 frames show that the ball keeps bouncing and does not settle
        // after one jump.
        Assert.True(world.Audio.Played.Count(sound => sound.Clip == GameSounds.Jump) >= 5);
    }

    [Fact]
    public void What_falls_into_the_line_run_area_comes_back_from_the_top()
    {
        using var world = new HomeWorld();
        world.Load("HomeScene2");
        var ball = world.Driver.FindWithTag("Ball");
        var box = world.Driver.FindWithTag("Finish");
        float plankY = world.Driver.Find("Plank").Transform.Position.Y;
        int ballStage = 0, boxStage = 0;

        // Each piece first falls well below the plank, then starts again at the top.
        int Stage(int stage, GameObject piece, System.Numerics.Vector2 start) => stage switch
        {
            0 when piece.Transform.Position.Y < plankY - 3f => 1,
            1 when piece.Transform.Position.Y > start.Y - 1f => 2,
            _ => stage,
        };
        // Stages only move forward. A piece waiting at the top stays at 0 until it has dropped
        // more than 3 units below the plank, so its starting position cannot pass for a return.
        // Both pieces must reach 2 within 1800 frames, in either order.
        world.Driver.Until(() =>
        {
            ballStage = Stage(ballStage, ball, HomeScene2Decoration.BallStart);
            boxStage = Stage(boxStage, box, HomeScene2Decoration.BoxStart);
            return ballStage == 2 && boxStage == 2;
        }, maxFrames: 1800, what: "both pieces to fall off the plank and start again at the top");

        // The box must come back at its 0.8 scale.
        Assert.Equal(new System.Numerics.Vector2(0.8f, 0.8f), box.Transform.LocalScale);
        // The ball found at the beginning must still be the tagged one, so it is moved back to the
        // top and not replaced by a new object.
        Assert.Same(ball, world.Driver.FindWithTag("Ball"));
    }

    [Fact]
    public void The_line_run_pieces_and_plank_stay_clear_of_the_buttons_and_cards()
    {
        using var world = new HomeWorld();
        world.Load("HomeScene2");
        var camera = world.Driver.Scene.MainCamera!;
        var interfaceRects = new[]
        {
            "PlayLineRunGameButton", "VorrelGameImage", "Stats", "LeftButton", "RightButton", "TakeScreenShotAndShare",
            "OnAndroidTextSharingClick", "ShareScreenshotToWhatsApp", "YoutubeButton",
        }.Select(name => world.Driver.Find<UiRect>(name).ScreenRect).ToArray();
        var plank = world.Driver.Find("Plank").Transform;
        // Half the collider's width, in the plank's own space. TransformPoint turns it into the
        // two ends in the world, wherever the plank has moved or tilted.
        float plankHalf = plank.GameObject.Require<BoxCollider>().Size.X / 2f;

        for (int frame = 0; frame < 400; frame++)
        {
            world.Driver.Frames(1);
            // Four points are tested in each frame: the centres of ball and box and both ends of
            // the plank.
            foreach (var piece in new[] { world.Driver.FindWithTag("Ball"), world.Driver.FindWithTag("Finish") }
                .Select(piece => piece.Transform.Position).Append(plank.TransformPoint(new(-plankHalf, 0f))).Append(plank.TransformPoint(new(plankHalf, 0f))))
            {
                // Scenery lives in world units and the interface in screen units, so each point is
                // converted before the comparison.
                var at = camera.WorldToScreen(piece);
                // Each rectangle is widened by 40 on every side, so a point that merely comes
                // close to a button already fails.
                Assert.DoesNotContain(interfaceRects, rect => at.X > rect.X - 40f && at.X < rect.X + rect.Width + 40f
                    && at.Y > rect.Y - 40f && at.Y < rect.Y + rect.Height + 40f);
            }
        }
    }

    [Fact]
    public void The_catapult_home_opens_with_fireworks()
    {
        using var world = new HomeWorld();
        world.Load("HomeScene1");
        var firework = world.Driver.Find<ParticleSystem>("Firework1");

        Assert.Equal(new System.Numerics.Vector2(0f, -12f), firework.Transform.Position);
        // Particles must exist as soon as the home has loaded, without any further frames.
        Assert.True(firework.ParticleCount > 0);
        Assert.Contains(world.Audio.Played, sound => sound.Clip == GameSounds.Whoosh);
        // The whoosh belongs to the launch and the boom to the burst, which must be heard within
        // 0.7 seconds.
        world.Driver.Seconds(0.7f);
        Assert.Contains(world.Audio.Played, sound => sound.Clip == GameSounds.Boom);
    }
}
