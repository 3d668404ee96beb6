/*
 * Plays the climbing ball's world frame by frame on towers laid out by the test and checks
 * bounces, stands that go away, steering, coins and death. A ClimbScene loads the real screen and
 * swaps in its own chunk, the driver then runs frames until a stand is counted, and the assertions
 * read the scene's objects and the static counters of MoveUpGameController. Times in the tests
 * therefore count from the first bounce, not from the load.
 */
using System.Numerics;
using Vorrel.Game.Content.Bouncing;
using Vorrel.Game.State;
using Vorrel.Game.Tests.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests.Arcade.Bouncing;

/// <summary>
/// The run's counters are static, so these tests share one xUnit collection, which keeps them from
/// running in parallel with each other.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class MoveUpWorldTests
{
    [Fact]
    public void A_stand_bounced_on_again_and_again_counts_once_scored_at_the_task_level()
    {
        // Level 3 makes the score differ from the count: one stand gives a count of 1 and a score
        // of 3.
        using var climb = new ClimbScene([ClimbScene.Stand(0f, 0.5f)], level: 3);
        climb.UntilStands(1);
        // Four more seconds leave time for further bounces on the same stand, which must change
        // neither number.
        climb.Driver.Seconds(4f);
        Assert.Equal(1, MoveUpGameController.STANDS_COUNT);
        Assert.Equal(3f, MoveUpGameController.SCORE);
        Assert.Equal("1", climb.Driver.LabelText("standsCountValue"));
        Assert.Equal("3", climb.Driver.LabelText("scoreValue"));
    }

    [Theory]
    [InlineData(ChunkPieceKinds.Stand, 4.2f, 4.8f)]
    [InlineData(ChunkPieceKinds.Spring, 7.6f, 8.4f)]
    public void A_springy_stand_throws_the_ball_higher(string kind, float least, float most)
    {
        using var climb = new ClimbScene([new ChunkPiece { Kind = kind, X = 0f, Y = 0.5f, W = 3f }]);
        climb.UntilStands(1);
        // The height on the frame the bounce is counted is the base line; the 90 frames that
        // follow hold the whole rise, so the largest height seen is the apex.
        float rest = climb.Ball.Transform.Position.Y;
        float apex = rest;
        for (int frame = 0; frame < 90; frame++)
        {
            climb.Driver.Frames(1);
            apex = MathF.Max(apex, climb.Ball.Transform.Position.Y);
        }

        Assert.InRange(apex - rest, least, most);
    }

    [Fact]
    public void The_ball_passes_up_through_a_stand_and_lands_on_it_from_above()
    {
        // The stands are 3 apart and a plain bounce rises at least 4.2, so the ball clears the
        // upper one. A count of 2 needs a landing there.
        using var climb = new ClimbScene([ClimbScene.Stand(0f, 0.5f), ClimbScene.Stand(0f, 3.5f)]);
        climb.UntilStands(2);
        climb.Driver.Seconds(3f);
        // A ball that had dropped back to the lower stand could be below 3.8, so this also shows
        // that the upper stand holds it.
        Assert.InRange(climb.Ball.Transform.Position.Y, 3.8f, 9f);
    }

    [Fact]
    public void A_vanishing_stand_goes_half_a_second_after_its_first_bounce_and_lifts_the_destroyer_to_its_height_plus_8()
    {
        using var climb = new ClimbScene([ClimbScene.Stand(0f, 0.5f) with { Vanish = true }]);
        climb.UntilStands(1);
        // The two waits straddle the half second: the stand is still there at 0.45 s and gone at
        // 0.55 s.
        climb.Driver.Seconds(0.45f);
        Assert.NotNull(climb.Piece(0));
        climb.Driver.Seconds(0.1f);
        Assert.Null(climb.Piece(0));
        // The stand lay at 0.5, and 0.5 + 8 = 8.5, which is above the ball, so the destroyer
        // reaches it without another bounce.
        Assert.Equal(8.5f, MoveUpGameController.LAST_DESTROYED_STAND_POSITION);
        Assert.Equal(8.5f, climb.Driver.Find("Destroyer").Transform.Position.Y);
        climb.Driver.Until(() => climb.Run.IsDead, 300, "the ball to meet the destroyer");
    }

    [Fact]
    public void A_shrinking_stand_loses_a_fifth_every_0_3_s_from_0_3_s_after_its_first_bounce_and_goes_at_0_2()
    {
        using var climb = new ClimbScene([ClimbScene.Stand(0f, 0.5f) with { Shrink = true }]);
        climb.UntilStands(1);
        // The reference is taken while the stand exists, because Piece(0) returns null once it is
        // gone.
        var stand = climb.Piece(0)!;
        float[] expected = [0.8f, 0.6f, 0.4f];
        // Starting at 0.25 s puts each later sample just before the next step: 0.55 s reads 0.8,
        // 0.85 s reads 0.6 and 1.15 s reads 0.4. The step at 1.2 s would give 0.2, and there the
        // stand goes instead.
        climb.Driver.Seconds(0.25f);
        Assert.Equal(1f, stand.Transform.LocalScale.X);
        foreach (float scale in expected)
        {
            climb.Driver.Seconds(0.3f);
            Assert.Equal(scale, stand.Transform.LocalScale.X, 3);
        }

        climb.Driver.Seconds(0.3f);
        Assert.Null(climb.Piece(0));
        Assert.Equal(8.5f, MoveUpGameController.LAST_DESTROYED_STAND_POSITION);
    }

    [Fact]
    public void A_continued_run_builds_the_tower_anew_from_the_origin_and_keeps_its_counters()
    {
        // The callback runs before the screen loads, so the scene starts with GAME_OVER already
        // set and takes the run as a continued one.
        using var climb = new ClimbScene([ClimbScene.Stand(0f, 0.5f)], before: () =>
        {
            GameConstantsController.GAME_OVER = true;
            MoveUpGameController.STANDS_COUNT = 7;
            MoveUpGameController.SCORE = 7f;
            MoveUpGameController.COINS = 3;
            MoveUpGameController.LAST_DESTROYED_STAND_POSITION = 60f;
        });
        climb.Driver.Frames(1);
        Assert.Equal(Vector2.Zero, climb.Driver.Find("MoveUpChallengeController").GetChild(0).Transform.Position);
        Assert.Equal(0f, MoveUpGameController.LAST_DESTROYED_STAND_POSITION);
        // The count starts at 7, so one new bounce reaches 8 and adds the level, 1, to the score
        // of 7.
        climb.UntilStands(8);
        Assert.Equal(8f, MoveUpGameController.SCORE);
        // The upper bound leaves room for one coin picked up on the way.
        Assert.InRange(MoveUpGameController.COINS, 3, 4);
        Assert.False(GameConstantsController.GAME_OVER);
    }

    [Fact]
    public void The_ball_keeps_its_offset_to_the_finger_and_slides_with_the_arrow_keys()
    {
        using var climb = new ClimbScene([ClimbScene.Stand(0f, 0.5f, w: 9f)]);
        climb.UntilStands(1);
        climb.Driver.PressAt(new Vector2(1f, 0f));
        // The finger goes down at x = 1 while the ball is at 0, and that gap of 1 is kept: a drag
        // to x = 3 takes the ball to 2, not to 3.
        climb.Driver.DragTo(new Vector2(1f, 0f));
        for (int i = 1; i <= 20; i++)
        {
            climb.Driver.DragTo(new Vector2(1f + (i * 0.1f), 0f));
        }

        climb.Driver.Frames(2);
        Assert.Equal(2f, climb.Ball.Transform.Position.X, 2);
        climb.Driver.ReleaseAt(new Vector2(3f, 0f));

        climb.Driver.Host.Input.SetKey(Key.Left, true);
        climb.Driver.Seconds(0.5f);
        climb.Driver.Host.Input.SetKey(Key.Left, false);
        // From x = 2, half a second of the left key covers between 4.2 and 4.8 units.
        Assert.InRange(climb.Ball.Transform.Position.X, -2.8f, -2.2f);
    }

    [Fact]
    public void A_coin_on_a_stand_is_taken_once_and_counts_for_the_run()
    {
        using var climb = new ClimbScene([ClimbScene.Stand(0f, 0.5f) with { Coin = true }]);
        climb.UntilStands(1);
        // The ball keeps bouncing where the coin was, so a coin that could be taken twice would
        // show as a count above 1.
        climb.Driver.Seconds(3f);
        Assert.Equal(1, MoveUpGameController.COINS);
    }

    [Fact]
    public void Touching_an_enemy_opens_the_save_me_popup_at_once()
    {
        using var climb = new ClimbScene([ClimbScene.Stand(0f, 0.5f), new ChunkPiece { Kind = ChunkPieceKinds.Enemy, X = 0f, Y = 4f }]);
        climb.Driver.Until(() => climb.Run.IsDead, 300, "the ball to meet the enemy");
        // No frame runs between the death and this check, so the popup has to open in the same
        // frame.
        Assert.True(climb.Driver.Exists("saveMePopup"));
        Assert.True(climb.Driver.Find<CircleCollider>("Ball").Enabled);
    }
}
