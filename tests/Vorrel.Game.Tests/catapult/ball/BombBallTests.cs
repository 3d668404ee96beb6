/*
 * Covers the bomb ball, which explodes either on a tap in free flight or on a jump at any time. A
 * tap blast hides the ball and removes it 8 seconds later, whereas a jump removes it straight
 * away. Tests count live BombBlast components to see whether an explosion happened, and read the
 * static counters to see whether the ball was used, lost or both. The last test spawns the
 * explosion template by itself to check its force, sound and clean-up.
 */
using System.Numerics;
using Vorrel.Game.Catapult.Ball;
using Vorrel.Game.State;
using Vorrel.Game.Tests.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests.Catapult.Ball;

[Collection(GlobalStateCollection.Name)]
public sealed class BombBallTests
{
    private static readonly Vector2 Sky = new(0f, 10f);

    [Fact]
    public void Only_the_first_tap_after_the_spring_lets_go_blasts_and_the_hidden_ball_goes_8_seconds_later()
    {
        using var range = new BallRange("ball8");
        GameConstants.NO_OF_BALLS = 1;
        var bomb = range.Ball.Require<BombBallController>();
        range.Launch(BallRange.FullPullToward(45f));
        // The release that launches the bomb must not count as the tap that sets it off.
        Assert.Equal(0, Explosions(range));

        range.Driver.Until(() => bomb.spring is null, 120, "the spring to let go");
        range.Driver.Tap(Sky);
        Assert.Equal(1, Explosions(range));
        Assert.True(bomb.isBallBlasted);
        Assert.False(range.Ball.ActiveSelf);

        range.Driver.Frames(10);
        range.Driver.Tap(Sky);
        Assert.Equal(1, Explosions(range));

        range.Driver.Seconds(7.5f);
        // BallExists also finds inactive objects, so the hidden ball still counts. Ten frames and
        // 7.5 seconds come to about 7.7, just short of 8; the next 0.6 passes it.
        Assert.True(range.BallExists);
        Assert.Equal(1, GameConstants.NO_OF_BALLS);
        range.Driver.Seconds(0.6f);
        Assert.False(range.BallExists);
        Assert.Equal(0, GameConstants.NO_OF_BALLS);
        Assert.Equal(1, GameConstants.BALLS_USED);
    }

    [Fact]
    public void A_tap_while_the_ball_is_still_on_its_spring_does_not_blast()
    {
        using var range = new BallRange("ball8");
        var bomb = range.Ball.Require<BombBallController>();
        range.Launch(BallRange.FullPullToward(45f));
        // This guards the test itself: were the spring already gone, the tap below would rightly
        // blast.
        Assert.NotNull(bomb.spring);

        range.Driver.Tap(Sky);

        Assert.Equal(0, Explosions(range));
        Assert.False(bomb.isBallBlasted);
    }

    [Fact]
    public void Jump_blows_up_the_bomb_even_on_the_catapult_as_a_lost_but_unused_ball()
    {
        using var range = new BallRange("ball8");
        GameConstants.NO_OF_BALLS = 2;

        range.Driver.Jump();

        Assert.Equal(1, Explosions(range));
        Assert.False(range.BallExists);
        Assert.Equal(1, GameConstants.NO_OF_BALLS);
        // No release took place, so the ball leaves the stock without being counted as used.
        Assert.Equal(0, GameConstants.BALLS_USED);
        Assert.True(range.AssemblyExists);
    }

    [Fact]
    public void Jump_while_the_bomb_is_held_leaves_no_arrow_behind()
    {
        using var range = new BallRange("ball8");
        range.Driver.PressAt(BallRange.RestPoint);
        range.Driver.DragTo(BallRange.RestPoint + new Vector2(-2f, -1f));
        Assert.True(range.Driver.Exists("Arrow"));

        // The key is pressed directly on the input so that the jump arrives while the pointer is
        // still down and dragging.
        range.Driver.Host.Input.SetKey(Key.Space, true);
        range.Driver.DragTo(BallRange.RestPoint + new Vector2(-2f, -1f));
        range.Driver.Frames(1);

        Assert.False(range.BallExists);
        // The search includes inactive objects, so an arrow that was merely hidden would fail too.
        Assert.Null(range.Scene.FindIncludingInactive("Arrow"));
    }

    [Fact]
    public void The_blast_topples_a_small_tower_booms_and_clears_itself_away()
    {
        using var range = new BallRange("ball8", floorTag: "Ground");
        var boxes = new List<GameObject>();
        for (int level = 0; level < 4; level++)
        {
            var box = range.Scene.CreateObject($"Crate{level}");
            box.Tag = "Box";
            box.Transform.Position = new Vector2(2f, BallRange.FloorTop + 0.5f + level);
            box.AddComponent<Rigidbody>();
            box.AddComponent<BoxCollider>().Size = new Vector2(0.98f, 0.98f);
            boxes.Add(box);
        }

        // The tower gets a second to settle, so that a later fall is due to the blast.
        range.Driver.Seconds(1f);
        var blastAt = new Vector2(0f, BallRange.FloorTop + 1.5f);
        range.Scene.Spawn(range.Scene.Runtime.Templates.Load("Vorrel/CatapultBall/BombExplosion")!, blastAt);
        range.Driver.Seconds(3f);

        // The top crate starts with its centre 3.5 above the floor. Below 2 it has dropped by at
        // least one and a half crates, more than a shaken but standing tower would allow.
        Assert.True(boxes[3].Transform.Position.Y < BallRange.FloorTop + 2f, $"the top crate is still at {boxes[3].Transform.Position}");
        Assert.Equal(0, Explosions(range));
        var audio = (RecordingAudioBackend)range.Scene.Runtime.Services.Get<IAudioBackend>();
        Assert.Contains(audio.Played, sound => sound.Clip == GameSounds.Boom);
    }

    /// <summary>
    /// Counts the blasts alive in the scene at this moment, not those that ever happened; a blast
    /// that has cleared itself away no longer counts.
    /// </summary>
    private static int Explosions(BallRange range)
    {
        var found = new List<BombBlast>();
        range.Scene.FindAll(found);
        return found.Count;
    }
}
