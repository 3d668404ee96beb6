using System.Numerics;
using Vorrel.Game.Levels;
using Vorrel.Game.State;
using Vorrel.Game.Tests.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests.Catapult.Boxes;

[Collection(GlobalStateCollection.Name)]
public sealed class HazardTests
{
    private static readonly Vector2 TntAt = new(5f, BoxArena.FloorTop + 0.75f);

    [Fact]
    public void A_ball_sets_off_a_tnt_box_and_its_removal_fails_the_level()
    {
        var arena = new BoxArena();
        GameConstants.NO_OF_BOXS = 3;
        GameConstants.NO_OF_BALLS = 2;
        var tnt = arena.Add(Tnt()).GetChild(0);
        arena.Ball("Ball", TntAt - new Vector2(3f, 0.2f), new Vector2(10f, 0f));

        arena.Driver.Until(() => !tnt.ActiveSelf, 60, "the TNT to go off");
        Assert.Null(tnt.Require<SpriteRenderer>().Sprite);
        Assert.Equal(1, arena.CountNamed("TntExplosion"));
        Assert.Equal(3, GameConstants.NO_OF_BOXS);
        arena.Driver.Seconds(0.75f);

        Assert.True(tnt.IsDestroyed);
        Assert.Equal(100, GameConstants.NO_OF_BOXS);
        Assert.Equal(0, GameConstants.NO_OF_BALLS);
    }

    [Theory]
    [InlineData("Box")]
    [InlineData("WoodenLog")]
    [InlineData("ball")]
    public void Only_a_ball_sets_off_tnt(string tag)
    {
        var arena = new BoxArena();
        var tnt = arena.Add(Tnt()).GetChild(0);
        arena.Ball(tag, TntAt - new Vector2(3f, 0.2f), new Vector2(10f, 0f));

        arena.Driver.Seconds(1.5f);

        Assert.True(tnt.ActiveSelf);
        Assert.Equal(1, GameConstants.NO_OF_BOXS);
    }

    [Fact]
    public void The_last_box_falling_into_water_still_fails_the_level()
    {
        var arena = new BoxArena();
        GameConstants.NO_OF_BOXS = 1;
        GameConstants.NO_OF_BALLS = 2;
        var box = arena.Add(Water(), BoxContactTests.BoxAt(0f, 2f)).GetChild(1);

        arena.Driver.Until(() => !box.ActiveSelf, 120, "the box to sink");
        Assert.Equal(1, arena.CountNamed("BoxExplosion"));
        Assert.Equal(1, arena.CountNamed("Splash"));
        arena.Driver.Seconds(1f);

        Assert.True(box.IsDestroyed);
        Assert.True(GameConstants.NO_OF_BOXS > 0, "boxes must still be left");
        Assert.Equal(0, GameConstants.NO_OF_BALLS);
    }

    [Theory]
    [InlineData("Ball")]
    [InlineData("WoodenLog")]
    public void Balls_and_logs_sink_at_once_with_a_splash_on_the_surface(string tag)
    {
        var arena = new BoxArena();
        arena.Add(Water());
        var sinker = arena.Ball(tag, new Vector2(1.5f, 0f), Vector2.Zero);

        arena.Driver.Until(() => sinker.IsDestroyed, 120, "it to sink");

        Assert.True(sinker.Transform.Position.Y > BoxArena.FloorTop + 1f, "removed as it enters, not on the bottom");
        Assert.Equal(1, GameConstants.NO_OF_BOXS);
        var splash = arena.Scene.Find("Splash")!;
        Assert.Equal(new Vector2(1.5f, BoxArena.FloorTop + 2f), splash.Transform.Position);

        var dry = new BoxArena();
        dry.Ball(tag, new Vector2(1.5f, 0f), Vector2.Zero);
        dry.Driver.Seconds(1f);
        Assert.Equal(dry.Runtime.Random.Range(0, 1 << 30), arena.Runtime.Random.Range(0, 1 << 30));

        arena.Driver.Seconds(1f);
        Assert.Equal(0, arena.CountNamed("Splash"));
    }

    [Fact]
    public void A_wooden_log_piece_sinks_in_water()
    {
        var arena = new BoxArena();
        var log = arena.Add(Water(), new LevelPiece { Kind = LevelPieceKinds.Log, X = 0f, Y = 1f }).GetChild(1);

        arena.Driver.Seconds(1f);

        Assert.Equal("WoodenLog", log.Tag);
        Assert.True(log.IsDestroyed);
    }

    [Fact]
    public void Anything_else_in_water_stays()
    {
        var arena = new BoxArena();
        arena.Add(Water());
        var other = arena.Ball("ball", new Vector2(0f, 0f), Vector2.Zero);

        arena.Driver.Seconds(1.5f);

        Assert.False(other.IsDestroyed);
        Assert.Equal(0, arena.CountNamed("Splash"));
    }

    private static LevelPiece Tnt() => new() { Kind = LevelPieceKinds.Tnt, X = TntAt.X, Y = TntAt.Y };

    private static LevelPiece Water() =>
        new() { Kind = LevelPieceKinds.Water, X = 0f, Y = BoxArena.FloorTop + 1f, W = 8f, H = 2f };
}
