using Vorrel.Game.Content;
using Vorrel.Game.Content.Levels;
using Vorrel.Game.Content.Screens.Main;
using Vorrel.Game.Levels;
using Vorrel.Game.Platform;
using Vorrel.Game.State;
using Vorrel.Platform.Ads;
using Vorrel.Runtime;

namespace Vorrel.LevelLab;

/// <summary>
/// A fresh game on the headless host with one level open on "MainScene": start-up global state, the
/// default ball, the built-in catalogue in a temporary levels file, house ads and an offline probe.
/// The game's state is static, so only one lab game may live in a process at a time.
/// </summary>
public sealed class LabGame : IDisposable
{
    public const int Seed = 1;

    private readonly string folder;

    /// <summary>Opens level <paramref name="levelNumber"/> as the game ships it, or as <paramref name="design"/> lays it out.</summary>
    /// <remarks>
    /// <paramref name="decorate"/> adds objects to the level's pieces; with <paramref name="headless"/> false the
    /// screen is left for a window host to load.
    /// </remarks>
    public LabGame(int levelNumber, LevelDesign? design = null, Action<GameObject>? decorate = null, bool headless = true)
    {
        LevelNumber = levelNumber;
        GlobalState.Reset();
        folder = Directory.CreateTempSubdirectory("vorrel-lab-").FullName;
        LevelsManager.FILE_PATH = Path.Join(folder, "levels.lvl");
        new LevelsManager().ResetLevels();
        if (design is not null)
        {
            UseRow(design);
        }

        Level = new LevelsManager().LoadCurrentLevel(levelNumber)
                ?? throw new ArgumentOutOfRangeException(nameof(levelNumber), levelNumber, "No such level in the catalogue.");

        Runtime = new GameRuntime(Seed);
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PreferenceKeys.LevelPrefab, levelNumber);
        Runtime.Services.Set<IPreferenceStore>(prefs);
        Runtime.Services.Set<IConnectivityProbe>(new OfflineProbe());
        var ads = new HouseAdNetwork(Runtime, new HouseAdSettings { LoadSeconds = 0.1f });
        Runtime.Services.Set<IMobileAds>(ads);
        Runtime.Services.Set<IRewardedVideoAds>(ads);
        GameContent.Register(Runtime);
        if (design is not null || decorate is not null)
        {
            var builder = LevelTemplates.Builder(Runtime);
            var pieces = design?.Pieces ?? LevelsCatalogue.LoadPieces(levelNumber);
            Runtime.Templates.Register(LevelTemplates.PathPrefix + levelNumber.ToString(System.Globalization.CultureInfo.InvariantCulture),
                new ObjectTemplate("Level" + levelNumber, root =>
                {
                    builder.Build(root, pieces);
                    decorate?.Invoke(root);
                }));
        }

        Driver = new GameDriver(Runtime);
        if (headless)
        {
            Driver.Load(MainSceneScreen.ScreenName);
        }
    }

    public int LevelNumber { get; }

    /// <summary>The level's catalogue row.</summary>
    public Level Level { get; }

    public GameRuntime Runtime { get; }

    public GameDriver Driver { get; }

    /// <summary>The stored record of the level, with what the last play wrote into it.</summary>
    public Level StoredRecord => new LevelsManager().LoadCurrentLevel(LevelNumber)!;

    private static void UseRow(LevelDesign design)
    {
        var manager = new LevelsManager();
        var levels = manager.LoadAllLevels();
        var record = levels[design.LevelNumber - 1];
        record.cameraSize = design.CameraSize;
        record.balls = design.Balls;
        record.boxs = design.Boxs;
        record.x = design.X;
        record.y = design.Y;
        record.oneStart = design.OneStart;
        record.twoStar = design.TwoStar;
        record.threeStar = design.ThreeStar;
        record.hideBorder = design.HideBorder;
        manager.UpdateAllLevel(levels);
    }

    public void Dispose()
    {
        // A level's end is recorded on the levels file's worker: let it finish before its folder goes.
        LevelsManager.FinishRecording();
        LevelsManager.FILE_PATH = "";
        Directory.Delete(folder, recursive: true);
    }

    private sealed class OfflineProbe : IConnectivityProbe
    {
        public Task<string?> RequestAsync() => Task.FromResult<string?>("offline");
    }
}
