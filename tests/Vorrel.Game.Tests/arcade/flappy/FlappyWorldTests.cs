/*
 * Checks the rules of the Flappy Ball world one at a time on the real screens, from the lift of a
 * tap to the buttons at game over. A test builds a FlappyPlay, loads a screen and then either lets
 * the autopilot fly to a chosen moment or sends keys and taps itself. Several tests then step in
 * by hand, moving a column or switching its coin, so that the case does not depend on the seed.
 * Timing is read from the game's clock or from the frames the driver runs.
 */
using System.Numerics;
using Vorrel.Game.Arcade;
using Vorrel.Game.Arcade.Flappy;
using Vorrel.Game.Content.Screens.Flappy;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests.Arcade.Flappy;

/// <summary>The Flappy Ball world: taps, the column pool, a hit's explosion, the pass sound and the tap screen.</summary>
[Collection(State.GlobalStateCollection.Name)]
public sealed class FlappyWorldTests
{
    [Fact]
    public void Every_tap_lifts_the_ball_at_the_same_speed_whatever_it_was_doing()
    {
        using var play = new FlappyPlay();
        play.Start();
        var body = play.Driver.Find<Rigidbody>("Ball");
        float[] rises = new float[3];
        // The three taps meet the ball in different states: at the start, after 8 frames past a
        // peak, and after 16 frames past one. The last uses the up arrow in place of space.
        for (int i = 0; i < rises.Length; i++)
        {
            play.Driver.Frames(8 * i);
            var key = i == 2 ? Key.Up : Key.Space;
            play.Driver.Host.Input.SetKey(key, true);
            play.Driver.Frames(1);
            play.Driver.Host.Input.SetKey(key, false);
            float from = play.BallAt.Y;

            float peak = from;
            // The second condition keeps the loop going until some rise has been seen, so it
            // cannot end on a frame where the speed is not yet upward and record a rise of 0.
            while (body.Velocity.Y > 0f || peak == from)
            {
                play.Driver.Frames(1);
                peak = MathF.Max(peak, play.BallAt.Y);
            }

            rises[i] = peak - from;
        }

        Assert.InRange(rises[0], 0.75f, 1f);
        // The first rise is the yardstick, and the others may differ from it by 0.02 at most.
        Assert.All(rises, rise => Assert.InRange(rise, rises[0] - 0.02f, rises[0] + 0.02f));
    }

    [Fact]
    public void The_first_column_comes_at_two_seconds_and_none_after_the_ball_dies()
    {
        using var play = new FlappyPlay();
        play.Start();
        var first = play.Pool.Columns[0];
        // A new column is put at exactly x = 17, so the equality catches the frame of its arrival
        // before it scrolls on.
        play.FlyUntil(() => first.Transform.Position.X == 17f);
        Assert.InRange(play.Game().Time.Time, 1.98f, 2.05f);

        play.Driver.Until(() => play.Bird.IsDead, 120, "the untapped ball's fall");
        // Four seconds is twice the wait for the first column, long enough for another to appear
        // if the pool went on after the death.
        play.Driver.Seconds(4f);
        int placed = 0;
        foreach (var column in play.Pool.Columns)
        {
            // Columns not yet in play wait at x = 5 or less, so those further right are the ones
            // the pool has placed.
            placed += column.Transform.Position.X > 5f ? 1 : 0;
        }

        Assert.Equal(1, placed);
        Assert.Equal(first.Transform.Position.X, play.Pool.Columns[0].Transform.Position.X);
    }

    [Fact]
    public void A_hit_explodes_the_pillar_and_offers_save_me_a_second_later()
    {
        using var play = new FlappyPlay();
        play.Start();
        play.FlyUntil(() => play.Pool.Columns[0].Transform.Position.X == 17f);
        var column = play.Pool.Columns[0];
        var ball = play.BallAt;
        // The column's position is the middle of its gap. Raising it by half a gap plus 1 puts the
        // gap's lower edge 1 above the ball, so the ball, 1.1 to the left, runs into the lower
        // pillar.
        column.Transform.Position = new Vector2(ball.X + 1.1f, ball.Y + (FlappyLayout.Gap / 2f) + 1f);
        var lower = column.GetChild(1);
        var boxes = new List<FlappyBoxEffect>();
        // The boxes are collected before the hit because the pillar has no children left once the
        // explosion is over.
        lower.GetComponentsInChildren(boxes);

        int hitFrame = play.Driver.Until(() => play.Bird.IsDead, 30, "the hit");
        float hitAt = play.Game().Time.Time;
        // The collider on the column itself spans the gap. Turning it off stops the crashed column
        // from counting as passed, which the final check for 0 pillars confirms.
        Assert.False(column.Require<BoxCollider>().Enabled, "the gap no longer counts");
        Assert.False(lower.Require<BoxCollider>().Enabled);
        Assert.True(column.GetChild(0).Require<BoxCollider>().Enabled, "the other pillar stands");
        Assert.True(hitFrame > 0);

        // The explosion has three stages: at 0.07 s the particles live and the 6 children remain,
        // at 0.67 s the children are gone, and about 1 s after the hit the popup opens.
        play.Driver.Seconds(0.07f);
        Assert.All(boxes, box => Assert.True(box.GameObject.GetComponentInChildren<ParticleSystem>()!.IsAlive));
        Assert.Equal(6, lower.ChildCount);
        play.Driver.Seconds(0.6f);
        Assert.Equal(0, lower.ChildCount);
        Assert.False(play.Shown("saveMePopup"));
        play.Driver.Until(() => play.Shown("saveMePopup"), 30, "the save-me popup");
        Assert.InRange(play.Game().Time.Time - hitAt, 0.98f, 1.04f);
        Assert.Equal(0, FlappyGameController.PILLARS);
    }

    [Fact]
    public void Only_a_gap_without_a_coin_plays_the_pass_sound_softly()
    {
        using var play = new FlappyPlay();
        play.Start();
        var columns = play.Pool.Columns;
        // The first gap is given a coin and the second none, each as its column arrives, so one
        // pass sound is expected from two gaps.
        play.FlyUntil(() => columns[0].Transform.Position.X == 17f);
        SetCoin(columns[0], shown: true);
        play.FlyUntil(() => columns[1].Transform.Position.X == 17f);
        SetCoin(columns[1], shown: false);
        // Forgets what was played on the way here, so the count below covers just the flight that
        // follows.
        play.World.Audio.Clear();

        var run = new FlappyAutopilotRun(play.Driver, FlappyLayout.Autopilot()) { TapUntilPillars = 2 };
        run.Play(FlappyRuns.FramesFor(2));

        Assert.True(run.Pillars >= 2);
        var passes = play.World.Audio.Played.Where(sound => sound.Clip == GameSounds.Whoosh).ToList();
        Assert.Single(passes);
        Assert.Equal(0.25f, passes[0].Volume);
    }

    [Fact]
    public void The_pool_gives_some_gaps_bonus_coins_for_good()
    {
        int bonus = 0;
        int columns = 0;
        for (int seed = 1; seed <= 30; seed++)
        {
            using var play = new FlappyPlay(seed);
            play.Start();
            foreach (var column in play.Pool.Columns)
            {
                columns++;
                bool hasBonus = column.GetChild(FlappyColumnPool.BonusCoinsChild).Require<BoxCollider>().Enabled;
                bool hasCoin = column.GetChild(FlappyColumnPool.CoinChild).Require<BoxCollider>().Enabled;
                bool hasSound = column.GetChild(FlappyColumnPool.PassSoundChild).Require<BoxCollider>().Enabled;
                bonus += hasBonus ? 1 : 0;
                // A gap carries exactly one of three things: bonus coins, a coin, or the pass
                // sound when it has neither.
                Assert.False(hasBonus && hasCoin);
                Assert.Equal(!hasBonus && !hasCoin, hasSound);
            }
        }

        // Bonus gaps are drawn at random, so a range is checked: some must turn up over the 30
        // seeds, but they have to stay rare.
        Assert.InRange(bonus, 2, 24);
        // 30 seeds with 6 columns each make 180, which shows that the loop looked at a full pool
        // every time.
        Assert.Equal(180, columns);
    }

    [Fact]
    public void Any_tap_on_the_tap_screen_starts_the_run()
    {
        using var play = new FlappyPlay();
        play.World.Load(FlappyBallTapScreen.ScreenName);
        // Ten frames without input show that the screen waits for the tap and does not move on by
        // itself.
        play.Driver.Frames(10);
        Assert.Equal(FlappyBallTapScreen.ScreenName, play.Driver.Scene.Name);
        // The tap lands away from the centre, since any point of the screen should do.
        play.Driver.Tap(new Vector2(4f, 2f));
        play.Driver.Frames(2);
        Assert.Equal(BirdController.MainScreen, play.Driver.Scene.Name);
    }

    [Fact]
    public void Escape_on_the_tap_screen_goes_back_to_the_home()
    {
        using var play = new FlappyPlay();
        play.World.Load(FlappyBallTapScreen.ScreenName);
        play.Driver.KeyPress(Key.Escape);
        play.Driver.Frames(2);
        Assert.Equal("HomeScene3", play.Driver.Scene.Name);
    }

    [Fact]
    public void Escape_pauses_the_run_and_resumes_it()
    {
        using var play = new FlappyPlay();
        play.Start();
        play.Driver.Jump();
        play.Driver.KeyPress(Key.Escape);
        Assert.True(play.Shown("PauseGamePopup"));
        Assert.Equal(0f, play.Game().Time.TimeScale);
        var before = play.BallAt;
        // A jump during the pause must do nothing: with the time scale at 0 the ball is at the
        // very same spot 30 frames later.
        play.Driver.Jump();
        play.Driver.Frames(30);
        Assert.Equal(before, play.BallAt);

        play.Driver.KeyPress(Key.Escape);
        Assert.False(play.Shown("PauseGamePopup"));
        Assert.Equal(1f, play.Game().Time.TimeScale);
    }

    [Fact]
    public void Paused_the_popup_is_drawn_over_the_tap_hint_and_the_task_line()
    {
        using var play = new FlappyPlay();
        play.Start();
        play.Driver.KeyPress(Key.Escape);
        var drawn = play.Game().Interface.BuildDrawList();
        var texts = Enumerable.Range(0, drawn.Count).Select(i => drawn[i].Text.ToString()).ToList();

        // What comes later in the draw list is painted on top. The first "Paused" is compared with
        // the last draw of each figure, so no copy of the figure may come after the title.
        int paused = texts.IndexOf("Paused");
        Assert.True(paused >= 0, "the paused popup's title is drawn");
        foreach (var figure in new[] { "tapText", "levelTaskValue" })
        {
            int at = texts.LastIndexOf(play.Text(figure));
            Assert.True(at >= 0 && at < paused, $"{figure} is drawn under the paused popup");
        }
    }

    [Fact]
    public void With_audio_off_a_flight_a_crash_and_game_over_are_silent()
    {
        // The switch is static and is set before the screen loads, so the whole run plays with
        // audio off.
        using var play = new FlappyPlay(before: _ => GameConstants.IS_AUDIO_ENABLED = false);
        play.Start();
        var run = play.FlyAndFall(3);
        // Silence would prove nothing if the ball had hardly flown, so the flight must contain
        // more than 10 taps.
        Assert.True(run.Taps.Count > 10);
        play.Driver.Until(() => play.Shown("gameOverPopUp"), 400, "game over");

        Assert.Empty(play.World.Audio.Played);
    }

    [Fact]
    public void The_game_over_buttons_are_reached_with_tab_and_enter()
    {
        using var play = new FlappyPlay(before: world => world.Scenario.Online = false);
        play.Start();
        // Nobody taps, so the ball falls and dies by itself, and the unanswered offer then gives
        // way to game over.
        play.Driver.Until(() => play.Shown("saveMePopup"), 200, "the save-me popup");
        play.Driver.Until(() => play.Shown("gameOverPopUp"), 300, "game over");
        var ui = play.Game().Interface;
        // Stops as soon as the restart button has the focus and gives up after 6 presses; the
        // check below tells the two endings apart.
        for (int tab = 0; tab < 6 && ui.Focused?.GameObject.Name != "RestartButton"; tab++)
        {
            play.Driver.KeyPress(Key.Tab);
        }

        Assert.Equal("RestartButton", ui.Focused?.GameObject.Name);
        play.Driver.KeyPress(Key.Enter);
        play.Driver.Frames(1);
        Assert.False(play.Bird.IsDead, "a fresh run started");
        Assert.False(GameConstantsController.GAME_OVER);
    }

    /// <summary>
    /// Switches the coin and the pass sound together, because a gap sounds only when it has no
    /// coin. Changing one alone would leave a gap with both or with neither.
    /// </summary>
    private static void SetCoin(GameObject column, bool shown)
    {
        var coin = column.GetChild(FlappyColumnPool.CoinChild).Require<CoinController>();
        var sound = column.GetChild(FlappyColumnPool.PassSoundChild).Require<FlappyPrefabAudio>();
        if (shown)
        {
            coin.ResetSprite();
            sound.HideBoxCollider();
        }
        else
        {
            coin.HideSprite();
            sound.ResetBoxCollider();
        }
    }
}
