using System.Numerics;
using Vorrel.Game.Catapult.Level;
using Vorrel.Game.Content;
using Vorrel.Game.Levels;
using Vorrel.Game.Platform;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests.Catapult.Level;

/// <summary>A game with the real content, started on "MainScene" at a chosen level, with shots a player would make.</summary>
internal sealed class LevelPlay : IDisposable
{
    public const string StorePage = "https://store.test/vorrel";

    public LevelPlay(int level = 1, Action<GameScenario>? before = null)
    {
        Game = new GameScenario(GameContent.Register);
        Game.Runtime.Services.Set(new GameAddresses(StorePage, "https://store.test/dev", "https://social.test", "https://photos.test", "https://video.test"));
        Game.Runtime.Services.Set<IWebBrowser>(Browser);
        Game.Prefs.SetInt(PreferenceKeys.LevelPrefab, level);
        before?.Invoke(Game);
        Driver.Load("MainScene");
    }

    public GameScenario Game { get; }

    public RecordingWebBrowser Browser { get; } = new();

    public GameDriver Driver => Game.Driver;

    public LevelLoader Loader => Driver.Find<LevelLoader>("LevelLoader");

    public int Coins => Game.Prefs.GetInt(PreferenceKeys.Coins, 0);

    /// <summary>The ball waiting on the catapult, after the frames that put it there.</summary>
    public GameObject WaitingBall()
    {
        Driver.Until(() => FindRestingBall() is not null, 240, "a ball on the catapult");
        return FindRestingBall()!;
    }

    /// <summary>Presses the waiting ball, pulls it back by <paramref name="pull"/> over a few frames and lets go.</summary>
    public void Shoot(Vector2 pull)
    {
        var ball = WaitingBall().Transform.Position;
        Driver.Drag(ball, ball + pull, steps: 8);
    }

    /// <summary>Presses the waiting ball and lets go at once, without moving it.</summary>
    public void PressAndRelease()
    {
        var ball = WaitingBall().Transform.Position;
        Driver.PressAt(ball);
        Driver.ReleaseAt(ball);
    }

    /// <summary>Brings the last box down at once, as a box destroyer would, and runs until the success panel shows.</summary>
    public void PassByRule()
    {
        WaitingBall();
        GameConstants.NO_OF_BOXS = 0;
        Driver.Until(() => Driver.Exists("levelSuccessPanel"), 600, "the success panel");
        CloseInterstitial();
    }

    /// <summary>Closes the interstitial that success sometimes shows, as a player would once its close button works.</summary>
    public void CloseInterstitial()
    {
        if (!Driver.Exists("HouseAdInterstitialClose"))
        {
            return;
        }

        Driver.Until(() => Driver.Find<Button>("HouseAdInterstitialClose").Interactable, 1200, "the interstitial's close button");
        Driver.Click("HouseAdInterstitialClose");
    }

    public bool HasWaitingBall => FindRestingBall() is not null;

    public bool Shown(string name) => Driver.Exists(name);

    public string Text(string labelName) => Driver.Find<Runtime.Label>(labelName).Text;

    public Game.Levels.Level Record(int level) => new LevelsManager().LoadCurrentLevel(level)!;

    public void Dispose() => Game.Dispose();

    private GameObject? FindRestingBall()
    {
        foreach (var root in Driver.Scene.Roots)
        {
            if (root.IsDestroyed || !root.ActiveInHierarchy)
            {
                continue;
            }

            var ball = root.Find("Ball");
            if (ball is { Tag: "Ball" } && ball.GetComponent<Rigidbody>() is { Kind: BodyKind.Kinematic })
            {
                return ball;
            }
        }

        return null;
    }
}
