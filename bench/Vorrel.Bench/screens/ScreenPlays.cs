using Vorrel.ArcadeLab.Bouncing;
using Vorrel.Bench.Arcade;
using Vorrel.Game.Arcade.Flappy;
using Vorrel.Game.Content.Screens;
using Vorrel.Game.Content.Screens.Flappy;
using Vorrel.Game.Content.Screens.Main;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Bench.Screens;

/// <summary>
/// Every screen of the game held in steady play: each menu screen idle after 10 s, popups open on them, and
/// the three arcade games in play, paused, and dying into their save-me and game-over popups. The arcade
/// games are played by their bots once, then again from the same seed with only the bots' input, so what is
/// measured is the game alone. Three catapult levels are played by their stored solutions, for the engine's share,
/// and again from their last shot through the level's end, its celebration and its success panel. Save-me popups
/// are measured from the frame before the crash that opens them where the crash opens them at once.
/// </summary>
internal static class ScreenPlays
{
    private const int SettleFrames = 600;
    private const int PlayFrames = 20 * 60;

    /// <summary>A level's first second is its load's one-offs: the frames measured start after it.</summary>
    private const int SettleLevelFrames = 60;

    /// <summary>From a level's last shot: the boxes' fall, the win 0.9 s after the last, the panel 3.5 s later, and a second of it.</summary>
    private const int LevelEndFrames = 10 * 60;

    private static readonly int[] CatapultLevels = [44, 144, 252];

    /// <summary>Buttons that open a popup or pick a shop card (which builds the card's preview), measured from the frame of the click.</summary>
    private static readonly (string Screen, string Button)[] PopupButtons =
    [
        (HomeScene1Screen.Name, "SettingsButton"), (HomeScene1Screen.Name, "AboutUsButton"), (HomeScene1Screen.Name, "GiftButton"),
        (MainSceneScreen.ScreenName, "PauseButton"), ("BallsScene", "ballImage2"), ("TrailsScene", "trailImage2"),
    ];

    private static readonly string[] OwnPlays =
        [MainSceneScreen.ScreenName, BirdController.MainScreen, "MoveUpMainScene", "LineRunMainScene"];

    public static List<ScreenPlay> All()
    {
        var plays = new List<ScreenPlay>();
        using (var game = new MenuGame())
        {
            foreach (string screen in game.Driver.Runtime.Screens.Names.Order(StringComparer.Ordinal))
            {
                if (!OwnPlays.Contains(screen))
                {
                    plays.Add(new ScreenPlay(screen, () => Menu(screen)));
                }
            }
        }

        plays.Add(new ScreenPlay("HomeScene1, settings open", () => Menu(HomeScene1Screen.Name, "SettingsButton")));
        plays.Add(new ScreenPlay("HomeScene1, about open", () => Menu(HomeScene1Screen.Name, "AboutUsButton")));
        foreach (var (screen, button) in PopupButtons)
        {
            plays.Add(new ScreenPlay($"{screen}, {button} clicked", () => Opening(screen, button), Frames: 120));
        }

        plays.Add(new ScreenPlay("Flappy Ball in flight", () => Arcade(Flappy(), PlayFrames)));
        plays.Add(new ScreenPlay("Flappy Ball paused", () => Paused(Arcade(Flappy(), PlayFrames))));
        plays.Add(new ScreenPlay("Flappy Ball pausing and resuming by Escape, then left alone", () => PausingAndResuming(Arcade(Flappy(), PlayFrames)), Frames: 120));
        plays.Add(new ScreenPlay("Bouncing Ball pausing and resuming by Escape, then left alone", () => PausingAndResuming(Arcade(Bouncing(), PlayFrames)), Frames: 120));
        plays.Add(new ScreenPlay("Line Run pausing and resuming by Escape, then left alone", () => PausingAndResuming(Arcade(LineRun(), PlayFrames)), Frames: 120));
        plays.Add(new ScreenPlay("Flappy Ball save-me, its countdown and the game-over popup", () => SaveMe(FlappyCrash()), Frames: 6 * 60));
        plays.Add(new ScreenPlay("Flappy Ball game over", () => GameOver(FlappyCrash())));
        plays.Add(new ScreenPlay("Bouncing Ball climbing", () => Arcade(Bouncing(), PlayFrames)));
        plays.Add(new ScreenPlay("Line Run running", () => Arcade(LineRun(), PlayFrames)));
        plays.Add(new ScreenPlay("Line Run crash, save-me, its countdown and the game-over popup", () => LineRunJustBeforeCrash(), Frames: 9 * 60));
        plays.Add(new ScreenPlay("Line Run save-me", () => SaveMe(LineRunCrash()), Frames: 120));
        plays.Add(new ScreenPlay("Bouncing Ball fall, save-me, its countdown and the game-over popup", () => BouncingJustBeforeFall(), Frames: 7 * 60));
        plays.Add(new ScreenPlay("Line Run game over", () => GameOver(LineRunCrash())));
        foreach (int level in CatapultLevels)
        {
            var solution = ReplayFile.Load(Path.Join(Vorrel.ArcadeLab.LineRun.ChunkProofs.RepositoryRoot(), "src", "Vorrel.Game", "content", "levels", "solutions",
                $"level{level:000}.replay"));
            plays.Add(new ScreenPlay($"MainScene, level {level} played by its stored solution", () => Level(level, solution, SettleLevelFrames),
                Frames: solution[^1].Frame + 1 - SettleLevelFrames));
            plays.Add(new ScreenPlay($"MainScene, level {level}'s end and success panel", () => Level(level, solution, solution[^1].Frame + 1),
                Frames: LevelEndFrames));
        }

        return plays;
    }

    private static SteadyScreen Menu(string screen, string? click = null)
    {
        var game = new MenuGame();
        var driver = QuietAudio.Under(game.Driver);
        driver.Load(screen);
        SteadyScreen.Settle(driver, SettleFrames);
        if (click is not null)
        {
            driver.Click(click);
            SteadyScreen.Settle(driver, SettleFrames);
        }

        return new SteadyScreen(driver, _ => driver.Host.RunFrame(), game);
    }

    /// <summary>
    /// The screen idle for 10 s, then <paramref name="button"/> clicked in the first frame measured, as a pointer's
    /// release clicks it (the driver's own search for the button is made before).
    /// </summary>
    private static SteadyScreen Opening(string screen, string button)
    {
        var game = new MenuGame(prefs => prefs.SetInt(PreferenceKeys.LevelPrefab, CatapultLevels[0]));
        var driver = QuietAudio.Under(game.Driver);
        driver.Load(screen);
        SteadyScreen.Settle(driver, SettleFrames);
        var clicked = driver.Find<Button>(button);
        return new SteadyScreen(driver, frame =>
        {
            if (frame == 0)
            {
                clicked.Click();
            }

            driver.Host.RunFrame();
        }, game);
    }

    /// <summary>The level on "MainScene" with its stored solution at the controls, measured from frame <paramref name="settleFrames"/>.</summary>
    private static SteadyScreen Level(int level, List<ReplayEvent> solution, int settleFrames)
    {
        var game = new MenuGame(prefs => prefs.SetInt(PreferenceKeys.LevelPrefab, level));
        var driver = QuietAudio.Under(game.Driver);
        driver.Load(MainSceneScreen.ScreenName);
        var player = new ReplayPlayer(solution);
        var screen = new SteadyScreen(driver, frame => player.RunFrame(driver, settleFrames + frame), game);
        // Drawn as the measured frames are, so the first measured frame is not the first one drawn.
        for (int frame = 0; frame < settleFrames; frame++)
        {
            player.RunFrame(driver, frame);
            SteadyScreen.Draw(driver.Runtime);
        }

        return screen;
    }

    /// <summary>A recorded run played again for <paramref name="warmFrames"/>; measured frames follow it on the tape.</summary>
    private static SteadyScreen Arcade((Func<GameDriver> Fresh, InputTape Tape) run, int warmFrames)
    {
        var driver = run.Fresh();
        int played = 0;
        var screen = new SteadyScreen(driver, _ => TapeFrame(driver, run.Tape, played++));
        for (int frame = 0; frame < warmFrames; frame++)
        {
            screen.RunFrame(frame);
        }

        return screen;
    }

    private static void TapeFrame(GameDriver driver, InputTape tape, int frame)
    {
        tape.Play(frame, driver.Host.Input);
        driver.Host.RunFrame();
    }

    /// <summary>Escape held in the first frame measured (the pause popup opens) and again a second later (the run goes on, left alone: Flappy Ball falls into a pillar).</summary>
    private static SteadyScreen PausingAndResuming(SteadyScreen playing)
    {
        var driver = playing.Driver;
        return new SteadyScreen(driver, frame =>
        {
            driver.Host.Input.SetKey(Key.Escape, frame is 0 or 60);
            driver.Host.RunFrame();
        });
    }

    private static SteadyScreen Paused(SteadyScreen playing)
    {
        var driver = playing.Driver;
        driver.KeyPress(Key.Escape);
        SteadyScreen.Settle(driver, SettleFrames);
        return new SteadyScreen(driver, _ => driver.Host.RunFrame());
    }

    /// <summary>Half a second after the crash, while the save-me popup counts down.</summary>
    private static SteadyScreen SaveMe(GameDriver crashed)
    {
        SteadyScreen.Settle(crashed, 30);
        return new SteadyScreen(crashed, _ => crashed.Host.RunFrame());
    }

    /// <summary>Long after the save-me popup ran out, the game-over popup still open.</summary>
    private static SteadyScreen GameOver(GameDriver crashed)
    {
        SteadyScreen.Settle(crashed, SettleFrames);
        return new SteadyScreen(crashed, _ => crashed.Host.RunFrame());
    }

    private static (Func<GameDriver>, InputTape) Flappy()
    {
        var tape = new InputTape(2 * PlayFrames);
        var game = new FlappyGame();
        QuietAudio.Under(game.Driver);
        while (tape.Count < 2 * PlayFrames)
        {
            game.Run.Play(game.Run.Frame + 1);
            tape.Record(game.Driver.Host.Input);
        }

        return (() => QuietAudio.Under(new FlappyGame().Driver), tape);
    }

    /// <summary>The ball left to fall: no tap at all.</summary>
    private static GameDriver FlappyCrash()
    {
        var driver = QuietAudio.Under(new FlappyGame().Driver);
        driver.Until(() => driver.Find<BirdController>("Ball").IsDead, what: "the ball's crash");
        return driver;
    }

    private static (Func<GameDriver>, InputTape) Bouncing()
    {
        var tape = new InputTape(2 * PlayFrames);
        var run = new TowerRun(seed: 1, level: 1);
        QuietAudio.Under(run.Game.Driver);
        while (tape.Count < 2 * PlayFrames)
        {
            run.Frame();
            tape.Record(run.Game.Driver.Host.Input);
        }

        return (() => QuietAudio.Under(new TowerRun(seed: 1, level: 1).Game.Driver), tape);
    }

    private static (Func<GameDriver>, InputTape) LineRun()
    {
        var tape = new InputTape(2 * PlayFrames);
        var bot = LineRunBot.Create();
        bot.Start(1);
        QuietAudio.Under(bot.Game.Driver);
        while (tape.Count < 2 * PlayFrames)
        {
            bot.Step();
            tape.Record(bot.Game.Driver.Host.Input);
        }

        return (() =>
        {
            bot.Start(1);
            return QuietAudio.Under(bot.Game.Driver);
        }, tape);
    }

    /// <summary>The frame before <see cref="LineRunCrash"/>'s crash, which opens the save-me popup at once.</summary>
    private static SteadyScreen LineRunJustBeforeCrash()
    {
        var bot = LineRunBot.Create();
        bot.Start(1);
        int frames = QuietAudio.Under(bot.Game.Driver).Until(() => bot.Game.IsDead, maxFrames: 60 * 60, what: "the ball's crash");
        bot.Start(1);
        var driver = QuietAudio.Under(bot.Game.Driver);
        SteadyScreen.Settle(driver, frames - 1);
        return BeforeSaveMe(driver);
    }

    /// <summary>The ball steered off its first stand and down to the jaw; measured from half a second before it dies.</summary>
    private static SteadyScreen BouncingJustBeforeFall()
    {
        var (falling, fallingDriver) = SteeredRight();
        int frames = fallingDriver.Until(() => falling.IsDead, maxFrames: 60 * 60, what: "the ball's fall");
        var (_, driver) = SteeredRight();
        SteadyScreen.Settle(driver, frames - 30);
        return BeforeSaveMe(driver);
    }

    private static SteadyScreen BeforeSaveMe(GameDriver driver) => driver.Exists("saveMePopup")
        ? throw new InvalidOperationException("The save-me popup opened before the frames measured.")
        : new SteadyScreen(driver, _ => driver.Host.RunFrame());

    /// <summary>A climb with Right held from its start: the ball slides off its first stand.</summary>
    private static (TowerRun Run, GameDriver Driver) SteeredRight()
    {
        var run = new TowerRun(seed: 1, level: 1);
        var driver = QuietAudio.Under(run.Game.Driver);
        driver.Host.Input.SetKey(Key.Right, true);
        return (run, driver);
    }

    /// <summary>The ball run into the first obstacle: no tap at all.</summary>
    private static GameDriver LineRunCrash()
    {
        var bot = LineRunBot.Create();
        bot.Start(1);
        var driver = QuietAudio.Under(bot.Game.Driver);
        driver.Until(() => bot.Game.IsDead, maxFrames: 60 * 60, what: "the ball's crash");
        return driver;
    }
}
