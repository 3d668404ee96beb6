using Vorrel.Game.Content.Catapult;
using Vorrel.Game.Content.Levels;
using Vorrel.Game.Content.Screens;
using Vorrel.Game.Content.Screens.Main;
using Vorrel.Game.Levels;
using Vorrel.Game.Platform;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests.Catapult.Pages;

/// <summary>
/// A game with the level pages, the difficulty screen, the celebration and the more-games page, plain
/// screens for the places they lead to, and a browser that only records what it was asked to open.
/// </summary>
public sealed class MenuScenario : IDisposable
{
    public static readonly GameAddresses Addresses = new(
        "https://store.test/vorrel", "https://store.test/developer", "https://social.test", "https://photos.test", "https://video.test");

    private static readonly string[] Elsewhere = ["MainScene", "HomeScene1", "HomeScene3", "BallsScene"];

    private readonly GameScenario game;

    /// <param name="withLevelScreen">Builds the real level screen instead of a plain stand-in.</param>
    public MenuScenario(bool writeCatalogue = true, bool withLevelScreen = false)
    {
        game = new GameScenario(runtime => Register(runtime, withLevelScreen), writeCatalogue: writeCatalogue);
        Runtime.Services.Set<IWebBrowser>(Browser);
        Runtime.Services.Set(Addresses);
    }

    public GameRuntime Runtime => game.Runtime;

    public GameDriver Driver => game.Driver;

    public MemoryPreferenceStore Prefs => game.Prefs;

    public RecordingBrowser Browser { get; } = new();

    public bool Online
    {
        get => game.Online;
        set => game.Online = value;
    }

    public string Screen => Driver.Scene.Name;

    /// <summary>Opens a level page and waits until its buttons show.</summary>
    public void OpenPage(string screen)
    {
        Driver.Load(screen);
        Driver.Until(() => Driver.Scene.FindIncludingInactive("LevelsContainer")!.ActiveSelf, 10, "the level buttons");
    }

    /// <summary>Marks a level passed with its stars and score, and opens the next, as the level screen does.</summary>
    public static void Pass(int level, int stars, float score = 100f) =>
        new LevelsManager().UpdateCurrentLevelAndEnableNextLevelButton(true, level, stars, level + 1, 1, score);

    public Button Tile(int position) => Driver.Find<Button>("LevelButton" + position);

    public void Dispose() => game.Dispose();

    private static void Register(GameRuntime runtime, bool withLevelScreen)
    {
        if (withLevelScreen)
        {
            CatapultBallTemplates.Register(runtime);
            LevelTemplates.Register(runtime);
            MainSceneScreen.Register(runtime);
        }

        LevelsScreens.Register(runtime);
        DifficultLevelsScreen.Register(runtime);
        FireworksScreen.Register(runtime);
        MoreGamesScreen.Register(runtime);
        foreach (var name in Elsewhere)
        {
            if (!runtime.Screens.Contains(name))
            {
                runtime.Screens.Register(name, scene => scene.CreateObject(name));
            }
        }
    }
}

