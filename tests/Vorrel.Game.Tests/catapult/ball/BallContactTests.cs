/*
 * Checks what a flying ball earns from the things it touches, using a BallRange with one wall in
 * the flight path. Each test launches a full pull and waits for a score, for the ball to vanish or
 * for the whole assembly to be removed. The score is the tag's award times the static BALL_NUMBER.
 * Where only the wall should count, the floor is tagged "Ground", which earns nothing.
 */
using System.Numerics;
using Vorrel.Game.State;
using Vorrel.Game.Tests.State;

namespace Vorrel.Game.Tests.Catapult.Ball;

[Collection(GlobalStateCollection.Name)]
public sealed class BallContactTests
{
    // A wall a few units ahead of the catapult, taller than the flight, so the ball meets it first.
    private static readonly Vector2 WallAt = BallRange.RestPoint + new Vector2(6f, 3f);
    private static readonly Vector2 WallSize = new(1f, 14f);

    [Theory]
    [InlineData("Floor", 10)]
    [InlineData("BorderSide", 100)]
    [InlineData("BorderTop", 1000)]
    public void The_first_contact_scores_the_tag_award_times_the_ball_number(string tag, int award)
    {
        using var range = new BallRange(floorTag: "Ground", wall: (tag, WallAt, WallSize));
        GameConstants.BALL_NUMBER = 7;
        range.Launch(BallRange.FullPullToward(20f));

        range.Driver.Until(() => GameConstants.SCORE != 0f, 300, $"a contact with {tag}");
        // The wait stops at the first score, before later contacts can add to it: a side border
        // with ball number 7 must give exactly 700.
        Assert.Equal(7 * award, GameConstants.SCORE);
    }

    [Fact]
    public void Untagged_and_box_contacts_score_nothing()
    {
        using var range = new BallRange(floorTag: "Ground", wall: ("Box", WallAt, WallSize));
        range.Launch(BallRange.FullPullToward(20f));

        range.Driver.Until(() => !range.AssemblyExists, 900, "the ball to come to rest");
        Assert.Equal(0f, GameConstants.SCORE);
    }

    [Fact]
    public void Rolling_onto_the_floor_again_scores_each_new_contact()
    {
        using var range = new BallRange(ball: "ball7");
        GameConstants.BALL_NUMBER = 2;
        range.Launch(BallRange.FullPullToward(45f));

        range.Driver.Until(() => !range.AssemblyExists, 1800, "the ball to come to rest");
        Assert.True(GameConstants.SCORE >= 40f, $"a bouncing basketball touches the floor more than once, scored {GameConstants.SCORE}");
        // Each floor contact gives 10 × 2 = 20, so at least 40 means two contacts, and any
        // remainder would mean points from elsewhere.
        Assert.Equal(0f, GameConstants.SCORE % 20f);
    }

    [Fact]
    public void A_hidden_border_removes_the_ball_at_once_and_leaves_its_catapult()
    {
        using var range = new BallRange(floorTag: "Ground", wall: ("BorderHidden", WallAt, WallSize));
        GameConstants.BALL_NUMBER = 3;
        GameConstants.NO_OF_BALLS = 2;
        range.Launch(BallRange.FullPullToward(20f));

        range.Driver.Until(() => !range.BallExists, 300, "the ball to hit the hidden border");
        // A hidden border awards 500, here times ball number 3.
        Assert.Equal(1500f, GameConstants.SCORE);
        Assert.Equal(1, GameConstants.NO_OF_BALLS);
        // Only the ball is removed here. A ball that comes to rest takes its whole assembly with
        // it.
        Assert.True(range.AssemblyExists);
        Assert.True(range.Scene.Find("Catapult") is not null);
    }
}
