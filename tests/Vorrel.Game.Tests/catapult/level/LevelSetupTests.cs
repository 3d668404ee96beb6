/*
 * Loads the level screen with different preferences and level records and inspects what it has
 * built before any shot: ball image, multiplier, borders, floor, background and score labels.
 * Everything under test is seeded in the LevelPlay callback, because the screen reads it while
 * loading. Positions go through AssertAt, which allows for float rounding.
 */
using System.Numerics;
using Vorrel.Game.Levels;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests.Catapult.Level;

/// <summary>What the level screen builds from the record and the player's choices before the first shot.</summary>
[Collection(State.GlobalStateCollection.Name)]
public sealed class LevelSetupTests
{
    /// <summary>
    /// Trail 8 doubles the multiplier of trail 1: ball2 goes from 1 to 2 and ball3 from 7 to 14.
    /// The scale depends on the ball alone. The ball1 row relies on the multiplier being 1 when the
    /// game starts, as ball1 does not set it.
    /// </summary>
    [Theory]
    [InlineData("ball1", 1, 1, 1f)]
    [InlineData("ball2", 1, 1, 0.9f)]
    [InlineData("ball2", 8, 2, 0.9f)]
    [InlineData("ball3", 1, 7, 0.75f)]
    [InlineData("ball3", 8, 14, 0.75f)]
    [InlineData("ball4", 8, 4, 0.8f)]
    [InlineData("ball5", 1, 3, 0.8f)]
    [InlineData("ball6", 8, 8, 0.7f)]
    [InlineData("ball7", 1, 6, 0.85f)]
    [InlineData("ball8", 8, 10, 1f)]
    public void The_selected_ball_and_trail_set_the_multiplier_and_the_button(string ball, int trail, int multiplier, float scale)
    {
        using var play = new LevelPlay(before: game =>
        {
            game.Prefs.SetString(PreferenceKeys.BallPrefab, ball);
            game.Prefs.SetInt(PreferenceKeys.TrailPrefab, trail);
        });

        Assert.Equal(multiplier, GameConstants.BALL_NUMBER);
        var image = play.Driver.Find<Image>("mainBallImage");
        Assert.Equal(new Vector2(scale, scale), image.Transform.LocalScale);
        Assert.Equal(ball, image.Sprite!.Name);
        // The multiplier and the image are checked straight after loading, but the score label
        // only after a frame has run.
        play.Driver.Frames(1);
        Assert.Equal("x" + multiplier + " 0", play.Text("score"));
    }

    [Fact]
    public void Ball1_keeps_the_multiplier_of_the_previous_ball()
    {
        using var play = new LevelPlay(before: game =>
        {
            game.Prefs.SetString(PreferenceKeys.BallPrefab, "ball1");
            // Loading with ball1 leaves the static multiplier untouched, so the 6 set here must
            // survive.
            GameConstants.BALL_NUMBER = 6;
        });

        Assert.Equal(6, GameConstants.BALL_NUMBER);
    }

    [Fact]
    public void The_borders_sit_just_outside_the_screen_and_the_floor_follows_the_camera_size()
    {
        using var play = new LevelPlay();
        var camera = play.Driver.Find<Camera>("Main Camera");
        // The camera size is half the view height, so at 16:9 half the width is 14 * 16 / 9, about
        // 24.89. The side borders then stand 0.3 further out, at about 25.19, and the top one at
        // 14.3.
        float halfWidth = 14f * 16f / 9f;

        Assert.Equal(14f, camera.OrthographicSize);
        AssertAt(play, "LeftBoundry", "BorderSide", new Vector2(-halfWidth - 0.3f, 0f));
        AssertAt(play, "RightBoundry", "BorderSide", new Vector2(halfWidth + 0.3f, 0f));
        AssertAt(play, "UpperBoundry", "BorderTop", new Vector2(0f, 14.3f));
        AssertAt(play, "BottomBoundry", "Floor", new Vector2(-16f, -4.99f));
        Assert.Equal(new Vector2(0f, -2.27f), play.Driver.Find("Background").Transform.Position);
        Assert.Equal(new Vector2(-9.15f, -4.46f), play.WaitingBall().Transform.Position);
    }

    [Theory]
    [InlineData(12, -3.52f, -0.799f)]
    [InlineData(16, -6.55f, -3.83f)]
    [InlineData(10, -2.72f, 0f)]
    public void A_level_without_borders_gets_only_the_floor(int cameraSize, float floorY, float backgroundY)
    {
        // Changes the second level inside the full list and saves the whole list, so the screen
        // loads the altered record.
        using var play = new LevelPlay(2, _ =>
        {
            var levels = new LevelsManager().LoadAllLevels();
            var second = levels.Find(level => level.levelNumber == 2)!;
            second.cameraSize = cameraSize;
            // Despite the name, false is the value that leaves out the left, right and upper
            // borders.
            second.hideBorder = false;
            new LevelsManager().UpdateAllLevel(levels);
        });

        Assert.Null(play.Driver.Scene.Find("LeftBoundry"));
        Assert.Null(play.Driver.Scene.Find("UpperBoundry"));
        Assert.Null(play.Driver.Scene.Find("RightBoundry"));
        AssertAt(play, "BottomBoundry", "Floor", new Vector2(-16f, floorY));
        Assert.Equal(new Vector2(0f, backgroundY), play.Driver.Find("Background").Transform.Position);
    }

    [Fact]
    public void The_old_score_shows_only_once_the_level_has_one()
    {
        using var play = new LevelPlay(2, _ => new LevelsManager().UpdateCurrentLevelAndEnableNextLevelButton(true, 2, 1, 3, 1, 780f));

        Assert.Equal("Score: 780", play.Text("oldScoreValue"));
        // The pause popup is still closed at this point, so its label can only be found by a
        // search that includes inactive objects.
        Assert.Equal("#2", play.Driver.Scene.FindIncludingInactive("levelNumberTextPausedPopUp")!.Require<Label>().Text);
    }

    /// <summary>
    /// The tag must match exactly, while the position may be off by less than 0.001 because the
    /// screen computes it in floats.
    /// </summary>
    private static void AssertAt(LevelPlay play, string name, string tag, Vector2 position)
    {
        var border = play.Driver.Find(name);
        Assert.Equal(tag, border.Tag);
        Assert.True(Vector2.Distance(position, border.Transform.Position) < 1e-3f, $"{name} at {border.Transform.Position}, expected {position}");
    }
}
