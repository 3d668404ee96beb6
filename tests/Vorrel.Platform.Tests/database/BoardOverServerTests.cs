/*
 * Runs the scoreboard screen of two installations against one live server and checks that both see
 * the two records, highest score first, with their own row marked. Each Installation has its own
 * preferences, runtime and driver, but they share the game's static state, so the test uses them
 * in turn. Opening the board loads the screen, then runs frames until enough rows have come over
 * the network.
 */
using Vorrel.Game.Content.Screens.Scoreboard;
using Vorrel.Game.Platform;
using Vorrel.Game.Scoreboard;
using Vorrel.Game.State;
using Vorrel.Platform.Database;
using Vorrel.Runtime;

namespace Vorrel.Platform.Tests.Database;

/// <summary>The real scoreboard screen, the real client and our server: two installations on one board.</summary>
[Collection(BoardOverServerTests.Name)]
public sealed class BoardOverServerTests
{
    public const string Name = "Scoreboard screens over a live server";

    [Fact]
    public async Task Two_installations_see_each_other_and_each_sees_its_own_row_marked_from_its_second_visit()
    {
        await using var server = await LiveScoreboard.StartAsync();
        var ann = new Installation(server.Address, "Ann", 5000f);
        var bo = new Installation(server.Address, "Bo", 3000f);

        ann.OpenBoard();
        bo.OpenBoard();
        // Ann comes back because the mark on a player's own row is expected from the second visit
        // on. By now Bo's record is on the board as well.
        ann.OpenBoard();
        ann.WaitForRows(2);

        Assert.Equal(["Ann", "Bo"], ann.Rows.Select(r => r.userName!.Text));
        Assert.Equal(["5000", "3000"], ann.Rows.Select(r => r.score!.Text));
        Assert.Equal([true, false], ann.Rows.Select(Installation.IsMarked));

        // The mark depends on who is looking: on Bo's second visit the same two rows give false
        // and true.
        bo.OpenBoard();
        bo.WaitForRows(2);
        Assert.Equal([false, true], bo.Rows.Select(Installation.IsMarked));
    }

    private sealed class Installation
    {
        /// <summary>
        /// Shared by the screens and the database client and kept across visits, so what the first
        /// visit stores is there for the second.
        /// </summary>
        private readonly MemoryPreferenceStore prefs = new();
        private readonly GameDriver driver;

        public Installation(Uri address, string name, float score)
        {
            // This clears static state for both installations, so create them before either one
            // opens its board.
            GlobalState.Reset();
            prefs.SetString("firebase_user_name", name);
            prefs.SetString("firebase_country_name", "Chile");
            prefs.SetFloat("vrl_score", score);
            prefs.SetString("game", "vorrel");
            var runtime = new GameRuntime(1);
            runtime.Services.Set<IPreferenceStore>(prefs);
            runtime.Services.Set<IRealtimeDatabase>(new RestDatabase(address, prefs, DatabaseWorld.FastOptions));
            ScoreboardScreens.Register(runtime);
            driver = new GameDriver(runtime);
        }

        public List<UserListUser> Rows => driver.Find<ScrollList>("UserList").Items.Select(row => row.Require<UserListUser>()).ToList();

        /// <summary>
        /// The colour sits on the parent object of the rank text, which must carry an Image.
        /// </summary>
        public static bool IsMarked(UserListUser row) =>
            row.rank!.Transform.Parent!.GameObject.Require<Image>().Color == UserListUser.OwnRowColor;

        /// <summary>Opens the board and waits until it shows at least this installation's own record.</summary>
        public void OpenBoard()
        {
            driver.Load(AllTimesTopScorersScreen.Name);
            WaitForRows(1);
        }

        public void WaitForRows(int count)
        {
            var until = DateTime.UtcNow.AddSeconds(10);
            // Rows arrive in real time but appear only as frames run, so each turn runs one frame
            // and sleeps briefly. The deadline is 10 seconds of wall time, and more rows than
            // asked for also end the wait.
            while (driver.Scene.Find("UserList")!.Require<ScrollList>().Items.Count < count)
            {
                Assert.True(DateTime.UtcNow < until, $"Timed out waiting for {count} rows");
                driver.Frames(1);
                Thread.Sleep(2);
            }
        }
    }
}
