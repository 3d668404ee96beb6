using Vorrel.Game.Content;
using Vorrel.Game.Levels;
using Vorrel.Game.Platform;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests.Catapult.Pages;

/// <summary>
/// The whole game's content with plain screens for the homes and the shop that are not built yet, and a
/// browser that only records what it was asked to open.
/// </summary>
public sealed class MenuScenario : IDisposable
{
    public static readonly GameAddresses Addresses = new(
        "https://store.test/vorrel", "https://store.test/developer", "https://social.test", "https://photos.test", "https://video.test");

    private static readonly string[] Elsewhere = ["HomeScene1", "HomeScene3", "BallsScene"];

    private readonly GameScenario game;

    public MenuScenario(bool writeCatalogue = true)
    {
        game = new GameScenario(Register, writeCatalogue: writeCatalogue);
        Runtime.Services.Set<IWebBrowser>(Browser);
        Runtime.Services.Set(Addresses);
    }

    public GameRuntime Runtime => game.Runtime;

    public GameDriver Driver => game.Driver;

    public MemoryPreferenceStore Prefs => game.Prefs;

    public RecordingBrowser Browser { get; } = new();

    public List<string> Notices => game.Notices;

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

    private static void Register(GameRuntime runtime)
    {
        GameContent.Register(runtime);
        foreach (var name in Elsewhere)
        {
            runtime.Screens.Register(name, scene => scene.CreateObject(name));
        }
    }
}

