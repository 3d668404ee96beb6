using System.Numerics;
using Vorrel.Game.Catapult.Boxes;
using Vorrel.Game.Levels;
using Vorrel.Game.Tests.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests.Catapult.Boxes;

[Collection(GlobalStateCollection.Name)]
public sealed class MovingPiecesTests
{
    private const float Step = 3f / 60f;

    [Fact]
    public void An_up_and_down_mover_with_its_defaults_climbs_past_4_then_hovers_there()
    {
        var arena = new BoxArena();
        var mover = arena.Add(Piece(LevelPieceKinds.MoverUpDown, x: 0f, y: 0f)).GetChild(0);
        Assert.Equal(4f, mover.Require<MovingUpDown>().down);

        arena.Driver.Until(() => mover.Transform.Position.Y > 4f, 200, "the climb past 4");
        for (int frame = 0; frame < 120; frame++)
        {
            float before = mover.Transform.Position.Y;
            arena.Driver.Frames(1);
            float after = mover.Transform.Position.Y;
            Assert.InRange(after, 4f - (2f * Step), 4f + (2f * Step));
            Assert.Equal(Step, MathF.Abs(after - before), 3);
        }
    }

    [Fact]
    public void A_sideways_mover_with_its_defaults_swings_between_minus_4_and_4()
    {
        var arena = new BoxArena();
        var mover = arena.Add(Piece(LevelPieceKinds.MoverSides, x: 0f, y: 2f)).GetChild(0);
        float lowest = 0f, highest = 0f;

        for (int frame = 0; frame < 600; frame++)
        {
            arena.Driver.Frames(1);
            lowest = MathF.Min(lowest, mover.Transform.Position.X);
            highest = MathF.Max(highest, mover.Transform.Position.X);
        }

        Assert.InRange(lowest, -4f - (2f * Step), -4f);
        Assert.InRange(highest, 4f, 4f + (2f * Step));
        Assert.Equal(2f, mover.Transform.Position.Y);
    }

    [Fact]
    public void A_mover_carries_its_platform_and_the_boxes_on_it()
    {
        var arena = new BoxArena();
        var mover = arena.Add(Piece(LevelPieceKinds.MoverSides, x: 0f, y: 0f) with
        {
            W = 4f,
            H = 0.5f,
            Pieces = [BoxContactTests.BoxAt(0f, 1f)],
        }).GetChild(0);
        var box = mover.GetChild(0);

        arena.Driver.Seconds(1f);

        Assert.Equal(mover.Transform.Position.X, box.Transform.Position.X, 1);
        Assert.Equal(1f, box.Transform.Position.Y, 1);
        Assert.True(mover.Transform.Position.X > 2f);
    }

    [Theory]
    [InlineData(60, -240f)]
    [InlineData(120, -480f)]
    public void A_rotator_turns_by_its_step_every_frame(int framesPerSecond, float degreesAfterOneSecond)
    {
        var arena = new BoxArena(1f / framesPerSecond);
        var rotator = arena.Add(Piece(LevelPieceKinds.Rotator, x: 0f, y: 5f)).GetChild(0);

        arena.Driver.Frames(framesPerSecond);

        Assert.Equal(degreesAfterOneSecond, rotator.Transform.Rotation, 2);
    }

    [Theory]
    [InlineData("Ball", true)]
    [InlineData("Box", true)]
    [InlineData("Floor", false)]
    public void A_ray_stand_shows_its_ray_for_a_moment_when_a_ball_or_box_strikes_it(string tag, bool shows)
    {
        var arena = new BoxArena();
        var stand = arena.Add(Piece(LevelPieceKinds.RayStand, x: 0f, y: 0f)).GetChild(0);
        var ray = stand.Require<RayStandController>().ray!;
        arena.Ball(tag, new Vector2(0f, 2f), new Vector2(0f, -5f));

        bool seen = false;
        for (int frame = 0; frame < 30; frame++)
        {
            arena.Driver.Frames(1);
            seen |= ray.ActiveSelf;
        }

        arena.Driver.Seconds(1f);
        Assert.Equal(shows, seen);
        Assert.False(ray.ActiveSelf);
    }

    [Theory]
    [InlineData("ball", true)]
    [InlineData("Ball", false)]
    public void A_spinner_twists_only_for_the_lower_case_ball_tag_and_stays_on_its_pin(string tag, bool twists)
    {
        var arena = new BoxArena();
        var spinner = arena.Add(Piece(LevelPieceKinds.Spinner, x: 0f, y: 0f) with { Speed = 30f }).GetChild(0);
        var body = spinner.Require<Rigidbody>();
        // Struck square on its centre, so only the twist can turn it.
        arena.Ball(tag, new Vector2(0f, 3f), new Vector2(0f, -5f)).Require<Rigidbody>().GravityScale = 0f;

        arena.Driver.Seconds(1.5f);

        Assert.True(spinner.Transform.Position.Length() < 0.5f, "the pin holds the spinner in place");
        Assert.Equal(twists, MathF.Abs(body.AngularVelocity) > 50f);
    }

    private static LevelPiece Piece(string kind, float x, float y) => new() { Kind = kind, X = x, Y = y };
}
