/*
 * Sets up a game scenario with the scoreboard screens and an in-memory database, so that a test
 * can seed preferences and records, open the board and read its rows. The constructor registers
 * the screens and hands the database to the runtime's services. Seeding comes before OpenBoard,
 * which loads the screen and runs three frames. Dispose ends the scenario.
 */
using Vorrel.Game.Content.Screens.Scoreboard;
using Vorrel.Game.Platform;
using Vorrel.Game.Scoreboard;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests.Scoreboard;

/// <summary>The details and scoreboard screens on the headless host, over a database in memory; the homes are plain stand-ins.</summary>
internal sealed class ScoreboardWorld : IDisposable
{
    public ScoreboardWorld()
    {
        Scenario = new GameScenario(Register);
        // Database is already built at this point, because property initialisers run before the
        // constructor body.
        Scenario.Runtime.Services.Set<IRealtimeDatabase>(Database);
    }

    public GameScenario Scenario { get; }

    public GameDriver Driver => Scenario.Driver;

    public MemoryPreferenceStore Prefs => Scenario.Prefs;

    public MemoryDatabase Database { get; } = new();

    public IReadOnlyList<string> Log => Scenario.Runtime.Log.Lines;

    /// <summary>The rows of the list in order, live ones only.</summary>
    public List<UserListUser> Rows => Driver.Find<ScrollList>("UserList").Items.Select(row => row.Require<UserListUser>()).ToList();

    public void OpenBoard(string game)
    {
        Prefs.SetString("game", game);
        Driver.Load(AllTimesTopScorersScreen.Name);
        Driver.Frames(3);
    }

    public bool IsShown(string name) => Driver.Scene.FindIncludingInactive(name)?.ActiveInHierarchy == true;

    /// <summary>
    /// k and b go in unquoted, so they must be valid JSON numbers; a null b leaves that member out
    /// altogether.
    /// </summary>
    public static string Record(string id, string k, string n = "Ann", string? b = "1") =>
        $$"""{"n":"{{n}}",{{(b is null ? "" : $"\"b\":{b},")}}"k":{{k}},"l":-1,"f":-1,"o":-1,"i":"{{id}}","c":"India","t":-3}""";

    public void Dispose() => Scenario.Dispose();

    private static void Register(GameRuntime runtime)
    {
        ScoreboardScreens.Register(runtime);
        for (int home = 1; home <= 4; home++)
        {
            runtime.Screens.Register("HomeScene" + home, scene => scene.CreateObject("Home"));
        }
    }
}
