using System.Numerics;
using Vorrel.Game.Ads;
using Vorrel.Game.Arcade;
using Vorrel.Game.Arcade.Bouncing;
using Vorrel.Game.Arcade.Flappy;
using Vorrel.Game.Arcade.LineRun;
using Vorrel.Game.Catapult.Level;
using Vorrel.Game.Content;
using Vorrel.Game.Tests.Home;
using Vorrel.Game.Content.Screens.Arcade;
using Vorrel.Game.Content.Ui;
using Vorrel.Game.Platform;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests.Arcade;

/// <summary>
/// A run controller on a bare main screen: a weightless ball with the real popups and labels, no world.
/// The game's other screens are the real ones, so Restart and Home land where they would.
/// Hits and passes are real contacts: a box tagged as asked is put on the ball for a couple of frames.
/// </summary>
internal sealed class BareRun : IDisposable
{
    public BareRun(RunMode mode, Action<GameScenario>? before = null)
    {
        Mode = mode;
        MainScreen = Rules(mode).MainScreen;
        World = new HomeWorld();
        Game.Runtime.Screens.Register(MainScreen, Build);
        before?.Invoke(Game);
        Driver.Load(MainScreen);
        Driver.Frames(3);
    }

    public RunMode Mode { get; }

    public string MainScreen { get; }

    /// <summary>The homes' fakes of the outside world, so Home lands on a working home.</summary>
    public HomeWorld World { get; }

    public GameScenario Game => World.Scenario;

    public GameDriver Driver => Game.Driver;

    public ArcadeRunController Run => Driver.Find<ArcadeRunController>("Ball");

    public int StoredCoins
    {
        get => Game.Prefs.GetInt(PreferenceKeys.Coins, 0);
        set => Game.Prefs.SetInt(PreferenceKeys.Coins, value);
    }

    public static ArcadeRunRules Rules(RunMode mode) => mode switch
    {
        RunMode.Flappy => BirdController.FlappyRules,
        RunMode.MoveUp => MoveUpBallController.MoveUpRules,
        _ => LineRunBallController.LineRunRules,
    };

    public bool Shown(string name) => Driver.Exists(name);

    public string Text(string name) => Driver.Find<Label>(name).Text;

    /// <summary>Something deadly touches the ball: an "Enemy" kills in every mode.</summary>
    public void Hit() => Touch("Enemy", trigger: false);

    /// <summary>The ball enters a trigger tagged <paramref name="tag"/>; returns the object it entered.</summary>
    public GameObject Enter(string tag, Action<GameObject>? dress = null) => Touch(tag, trigger: true, dress);

    /// <summary>Dies, and waits until the save-me popup is open.</summary>
    public void DieToSaveMe()
    {
        Hit();
        Driver.Until(() => Shown("saveMePopup"), 120, "the save-me popup");
    }

    /// <summary>Gives up the continuation with the close button, once it is there.</summary>
    public void CloseSaveMe()
    {
        Driver.Until(() => Shown("saveMePopupCloseSaveMeButton"), 120, "the close button");
        Driver.Click("saveMePopupCloseSaveMeButton");
    }

    /// <summary>Waits until the rewarded video can be asked for.</summary>
    public void VideoReady() => Driver.Until(() => Game.Ads.IsReady("rewardedVideo"), 600, "a loaded video");

    /// <summary>Lets the house video play to its end and closes it, as a player who watched it would.</summary>
    public void WatchVideo()
    {
        Driver.Until(() => Game.Ads.IsVideoPlaying, 120, "the video");
        Driver.Seconds(5.1f);
        Driver.Click("HouseAdVideoClose");
        Driver.Frames(5);
    }

    public void Dispose() => World.Dispose();

    private GameObject Touch(string tag, bool trigger, Action<GameObject>? dress = null)
    {
        var ball = Driver.Find("Ball").Transform.Position;
        var thing = Driver.Scene.CreateObject(tag);
        thing.Tag = tag;
        var body = thing.AddComponent<Rigidbody>();
        body.Kind = BodyKind.Kinematic;
        var box = thing.AddComponent<BoxCollider>();
        box.IsTrigger = trigger;
        dress?.Invoke(thing);
        thing.Transform.Position = ball;
        Driver.Frames(3);
        Driver.Scene.Destroy(thing);
        Driver.Frames(1);
        return thing;
    }

    private void Build(Scene scene)
    {
        scene.CreateObject("ADManager").AddComponent<ADManager>();
        scene.CreateObject("Main Camera").AddComponent<Camera>().OrthographicSize = 5f;
        var ball = scene.CreateObject("Ball");
        ball.Tag = "Ball";
        ball.AddComponent<Rigidbody>().GravityScale = 0f;
        ball.AddComponent<CircleCollider>().Radius = 0.5f;
        ball.AddComponent<AudioSource>();
        ArcadeRunController run = Mode switch
        {
            RunMode.Flappy => ball.AddComponent<BirdController>(),
            RunMode.MoveUp => ball.AddComponent<MoveUpBallController>(),
            _ => ball.AddComponent<LineRunBallController>(),
        };
        run.buttonClickClip = GameAudio.Get(GameSounds.Click);
        run.cameraFlashClip = GameAudio.Get(GameSounds.Whoosh);
        run.magicChimeClip = GameAudio.Get(GameSounds.Fanfare);

        var canvas = UiKit.Canvas(scene, "Canvas");
        ArcadeRunNotices.BuildTask(canvas, run, UiKit.Top, new Vector2(0f, 120f));
        ArcadeRunNotices.BuildMultiplier(canvas, run, UiKit.TopRight, new Vector2(-100f, 120f));
        ArcadeRunNotices.BuildPause(canvas, run, scene.CreateObject("PauseScript").AddComponent<PauseScript>(), UiKit.TopLeft, new Vector2(60f, 60f));
        run.coinsValue = Label(canvas, "coinsValue");
        switch (run)
        {
            case BirdController bird:
                bird.tapText = Label(canvas, "tapText");
                bird.pillarsValue = Label(canvas, "pillarsValue");
                var flappy = ArcadeGameOverPopup.Build(canvas, run, new("gameOverScoreValue", "gameOverBestScoreValue", "gameOverCoinsValue", "newRecordText", null));
                (bird.gameOverScoreValue, bird.gameOverBestScoreValue, bird.gameOverCoinsValue, bird.newRecordText) = (flappy.Score, flappy.Best, flappy.Coins, flappy.Record!);
                break;
            case MoveUpBallController moveUp:
                run.coinsValue = null;
                moveUp.standsCountValue = Label(canvas, "standsCountValue");
                moveUp.scoreValue = Label(canvas, "scoreValue");
                moveUp.levelTaskPopUp = run.levelTaskValue.GameObject.Transform.Parent!.GameObject;
                var bouncing = ArcadeGameOverPopup.Build(canvas, run, new("gameOverScore", "gameOverHighScore", "gameOverCoins", null, null));
                (moveUp.gameOverScore, moveUp.gameOverHighScore, moveUp.gameOverCoins) = (bouncing.Score, bouncing.Best, bouncing.Coins);
                break;
            case LineRunBallController lineRun:
                lineRun.mtrsValue = Label(canvas, "mtrsValue");
                lineRun.scoreMultiplierValue = Label(canvas, "scoreMultiplierValue");
                lineRun.tapToJumpMessage = Label(canvas, "tapToJumpMessage");
                var running = ArcadeGameOverPopup.Build(canvas, run, new("gameOverScoreValue", "gameOverBestScoreValue", "gameOverCoins", "newRecordText", "gameOverMtrsValue"));
                (lineRun.gameOverScoreValue, lineRun.gameOverBestScoreValue, lineRun.gameOverCoins, lineRun.newRecordText, lineRun.gameOverMtrsValue) =
                    (running.Score, running.Best, running.Coins, running.Record!, running.Extra!);
                break;
        }

        ArcadeSaveMePopup.Build(canvas, run, closeShownAtOpen: Mode != RunMode.LineRun);
        ArcadeRunNotices.BuildErrors(canvas, run);
    }

    private static Label Label(GameObject canvas, string name) =>
        UiKit.Label(canvas, name, string.Empty, TypeSize.Small, UiKit.Center, Vector2.Zero, new Vector2(200f, 30f));
}
