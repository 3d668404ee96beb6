using System.Numerics;
using Vorrel.Game.Catapult.Boxes;
using Vorrel.Game.Levels;
using Vorrel.Game.State;
using Vorrel.Game.Tests.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests.Catapult.Boxes;

[Collection(GlobalStateCollection.Name)]
public sealed class BoxDestroyerTests
{
    private const float DestroyerTop = 0f;

    [Fact]
    public void A_box_resting_on_a_destroyer_explodes_once_and_counts_once_after_the_delay()
    {
        var arena = new BoxArena();
        GameConstants.NO_OF_BOXS = 2;
        var box = arena.Add(Destroyer(width: 6f), BoxContactTests.BoxAt(0f, DestroyerTop + 0.75f)).GetChild(1);
        int explosionsSeen = 0;

        arena.Driver.Until(() => !box.ActiveSelf, 60, "the box to be brought down");
        float broughtDownAt = arena.Runtime.Time.Time;
        for (int frame = 0; frame < 300; frame++)
        {
            arena.Driver.Frames(1);
            explosionsSeen = Math.Max(explosionsSeen, arena.CountNamed("BoxExplosion"));
            if (arena.Runtime.Time.Time - broughtDownAt < 0.68f)
            {
                Assert.Equal(2, GameConstants.NO_OF_BOXS);
            }
        }

        Assert.Equal(1, explosionsSeen);
        Assert.Equal(1, GameConstants.NO_OF_BOXS);
        Assert.True(box.IsDestroyed);
        Assert.False(box.Require<BoxController>().shouldBoxDestroy);
    }

    [Fact]
    public void A_box_sliding_fast_over_a_destroyer_survives_until_it_slows_down()
    {
        var arena = new BoxArena();
        var pieces = arena.Add(Destroyer(width: 200f), BoxContactTests.BoxAt(-30f, DestroyerTop + 0.75f));
        var box = pieces.GetChild(1);
        box.Require<BoxCollider>().Friction = 0f; // frictionless: it keeps its speed
        var body = box.Require<Rigidbody>();
        body.Velocity = new Vector2(3f, 0f);

        arena.Driver.Seconds(3f);
        Assert.True(box.ActiveSelf, "a box at 3 units/s is not at rest");

        body.Velocity = new Vector2(0.45f, 0f);
        arena.Driver.Frames(3);

        Assert.False(box.ActiveSelf);
        Assert.Equal(Vector2.Zero, body.Velocity);
    }

    [Fact]
    public void The_last_box_brought_down_reaches_zero_only_with_its_removal()
    {
        var arena = new BoxArena();
        GameConstants.NO_OF_BOXS = 1;
        var box = arena.Add(Destroyer(width: 6f), BoxContactTests.BoxAt(0f, DestroyerTop + 0.75f)).GetChild(1);
        arena.Driver.Until(() => !box.ActiveSelf, 60, "the box to be brought down");
        float broughtDownAt = arena.Runtime.Time.Time;

        arena.Driver.Until(() => GameConstants.NO_OF_BOXS == 0, 120, "the count to reach 0");

        Assert.InRange(arena.Runtime.Time.Time - broughtDownAt, 0.69f, 0.75f);
    }

    [Fact]
    public void A_second_request_to_bring_a_box_down_does_nothing()
    {
        var arena = new BoxArena();
        var box = arena.Add(BoxContactTests.BoxAt(0f, 5f)).GetChild(0).Require<BoxController>();

        box.DestroyBox();
        box.DestroyBox();
        box.DestroyBoxThroughWater();
        arena.Driver.Frames(1);

        Assert.Equal(1, arena.CountNamed("BoxExplosion"));
        Assert.NotEqual(100, GameConstants.NO_OF_BOXS);
    }

    [Theory]
    [InlineData("Floor", 1, "+10")]
    [InlineData("Floor", 3, "+30")]
    [InlineData("Untagged", 2, null)]
    public void The_burst_floats_the_points_the_box_earned_with_the_balls_multiplier(string tag, int multiplier, string? figure)
    {
        var arena = new BoxArena();
        GameConstants.BALL_NUMBER = multiplier;
        var box = arena.Add(Destroyer(width: 6f, tag), BoxContactTests.BoxAt(0f, DestroyerTop + 0.75f)).GetChild(1);

        arena.Driver.Until(() => !box.ActiveSelf, 60, "the box to be brought down");
        arena.Driver.Frames(1);

        var points = arena.Scene.Find("BoxExplosion")!.Find("Points")!;
        Assert.Equal(figure is not null, points.ActiveSelf);
        if (figure is not null)
        {
            Assert.Equal("points" + figure, points.Require<SpriteRenderer>().Sprite!.Name);
        }
    }

    private static LevelPiece Destroyer(float width, string? tag = null) =>
        new() { Kind = LevelPieceKinds.Destroyer, X = 0f, Y = DestroyerTop - 0.25f, W = width, H = 0.5f, Tag = tag };
}
