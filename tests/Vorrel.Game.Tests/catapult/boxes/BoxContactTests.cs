using System.Numerics;
using Vorrel.Game.Catapult.Boxes;
using Vorrel.Game.Levels;
using Vorrel.Game.State;
using Vorrel.Game.Tests.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests.Catapult.Boxes;

[Collection(GlobalStateCollection.Name)]
public sealed class BoxContactTests
{
    private const float BoxHalf = 0.75f;

    [Theory]
    [InlineData("BorderTop", 7000f, 1)]
    [InlineData("BorderSide", 700f, 1)]
    [InlineData("Floor", 70f, 0)]
    [InlineData("Stand", 0f, 0)]
    public void A_box_landing_on_a_border_scores_by_the_ball_multiplier(string tag, float score, int knocks)
    {
        var arena = new BoxArena();
        GameConstants.BALL_NUMBER = 7;
        arena.Slab(tag, x: 10f, top: 0f);
        var box = arena.Add(BoxAt(10f, BoxHalf + 0.3f)).GetChild(0);

        arena.Driver.Seconds(1.5f);

        Assert.Equal(score, GameConstants.SCORE);
        Assert.Equal(knocks, arena.SoundsPlayed(GameSounds.Knock));
        Assert.False(box.IsDestroyed);
    }

    [Fact]
    public void The_struck_look_lasts_a_fifth_of_a_second_after_the_contact()
    {
        var arena = new BoxArena();
        arena.Slab("Floor", x: 10f, top: 0f);
        var box = arena.Add(BoxAt(10f, BoxHalf + 0.05f)).GetChild(0);
        var look = box.Require<SpriteRenderer>();
        var controller = box.Require<BoxController>();
        var normal = look.Sprite;

        arena.Driver.Until(() => look.Sprite != normal, 60, "the struck look");
        Assert.Same(controller.nextBox, look.Sprite);
        arena.Driver.Seconds(0.25f);

        Assert.Same(normal, look.Sprite);
        Assert.Same(normal, controller.currentBox);
    }

    [Fact]
    public void A_box_reaching_the_hidden_border_scores_and_goes_at_once_without_an_explosion()
    {
        var arena = new BoxArena();
        GameConstants.BALL_NUMBER = 7;
        GameConstants.NO_OF_BOXS = 1;
        arena.Slab("BorderHidden", x: 10f, top: 0f);
        var box = arena.Add(BoxAt(10f, BoxHalf + 0.05f)).GetChild(0);

        arena.Driver.Until(() => box.IsDestroyed, 60, "the box to go");
        arena.Driver.Frames(1);

        Assert.Equal(3500f, GameConstants.SCORE);
        Assert.Equal(0, GameConstants.NO_OF_BOXS);
        Assert.Null(box.Require<SpriteRenderer>().Sprite);
        Assert.Equal(0, arena.CountNamed("BoxExplosion"));
        Assert.Equal(0, arena.SoundsPlayed(GameSounds.Knock));
    }

    [Fact]
    public void A_box_touching_an_untabled_tag_gets_no_score_no_sound_and_no_struck_look()
    {
        var arena = new BoxArena();
        arena.Slab("WoodenLog", x: 10f, top: 0f);
        var box = arena.Add(BoxAt(10f, BoxHalf + 0.05f)).GetChild(0);
        var look = box.Require<SpriteRenderer>();
        var normal = look.Sprite;
        bool changed = false;

        for (int frame = 0; frame < 60; frame++)
        {
            arena.Driver.Frames(1);
            changed |= look.Sprite != normal;
        }

        Assert.False(changed);
        Assert.Equal(0f, GameConstants.SCORE);
        Assert.Empty(arena.Audio.Played);
    }

    [Fact]
    public void A_ball_knocks_the_box_with_one_half_volume_sound_and_no_score()
    {
        var arena = new BoxArena();
        arena.Add(BoxAt(10f, BoxArena.FloorTop + BoxHalf));
        arena.Driver.Frames(2);
        float floorScore = GameConstants.SCORE;

        arena.Ball("Ball", new Vector2(6f, BoxArena.FloorTop + 0.8f), new Vector2(12f, 0f));
        arena.Driver.Until(() => arena.SoundsPlayed(GameSounds.Knock) > 0, 60, "the knock");

        Assert.Equal(0.5f, arena.Audio.Played[0].Volume);
        Assert.Equal(floorScore, GameConstants.SCORE);
    }

    [Fact]
    public void No_sound_plays_while_sounds_are_off()
    {
        var arena = new BoxArena();
        GameConstants.IS_AUDIO_ENABLED = false;
        arena.Slab("BorderTop", x: 10f, top: 0f);
        arena.Add(BoxAt(10f, BoxHalf + 0.05f));

        arena.Driver.Seconds(1f);

        Assert.Equal(1000f, GameConstants.SCORE);
        Assert.Empty(arena.Audio.Played);
    }

    internal static LevelPiece BoxAt(float x, float y) => new() { Kind = LevelPieceKinds.Box, X = x, Y = y };
}
