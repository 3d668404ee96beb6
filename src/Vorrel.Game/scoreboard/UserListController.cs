/*
 * Shows an online scoreboard and keeps it live. The first frame picks a board from the stored
 * game, and its public method hands that board to RunBoard, which uploads the player's record and
 * subscribes to the ordered query. Each change comes to OnValueChanged, which turns the children
 * into rows through AddRow and SetText, while the two IS_DB flags of GameConstantsController pass
 * the outcome on. The user id must be read in OnCreate before a board runs, because both the
 * upload and the marking of the player's own row depend on it.
 */
using System.Globalization;
using Vorrel.Game.Platform;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Scoreboard;

/// <summary>
/// Uploads the player's record, then lists the best 200 of the board that "game" names. One controller
/// per visit: its subscription ends when the screen is left, and every event replaces the rows.
/// </summary>
public sealed partial class UserListController : Behaviour
{
    public const string BadDataMessage = "Bad data in sample.  Did you forget to call SetEditorDatabaseUrl with your project id?";

    /// <summary>
    /// The controller in charge of the current screen; set in OnCreate and cleared in OnDestroyed
    /// only by the controller that still holds it.
    /// </summary>
    public static UserListController? instance;

    /// <summary>Builds one row; it must carry a <see cref="UserListUser"/>.</summary>
    public ObjectTemplate? userTemplate;

    /// <summary>The scrolling list the rows go into, after the rows already there.</summary>
    public ScrollList? rows;

    /// <summary>Shown while the board lists nobody, so a new player sees why it is empty.</summary>
    public GameObject? emptyBoardMessage;

    public string countryName = "";
    public string userName = "";
    public string firebaseUserId = "";
    /// <summary>
    /// The database child under the root that RunBoard queries; a change takes effect the next time
    /// a board is run.
    /// </summary>
    public string table = "users";

    /// <summary>
    /// The live query, or null before the first board runs and after destruction. RunBoard and
    /// OnDestroyed dispose it, so at most one query feeds the rows.
    /// </summary>
    private IDisposable? subscription;

    private IPreferenceStore Prefs => Services.Get<IPreferenceStore>();

    private IRealtimeDatabase Database => Services.Get<IRealtimeDatabase>();

    public void VorrelScoreBoard() => RunBoard(ScoreboardBoard.Vorrel);

    public void LineRunScoreBoard() => RunBoard(ScoreboardBoard.LineRun);

    public void FlappyBallScoreBoard() => RunBoard(ScoreboardBoard.FlappyBall);

    public void BouncingBallScoreBoard() => RunBoard(ScoreboardBoard.BouncingBall);

    /// <summary>Adds one row for a record.</summary>
    public void SetText(string rank, string userName, string score, string ball, bool flag)
    {
        var row = NewMethod(userTemplate!);
        row.SetActive(true);
        // An empty ball means ball 1, while text that is no whole number becomes 0, for which the
        // row has no sprite: "" gives 1, "3" gives 3 and "x" gives 0.
        int ballNumber = ball.Length == 0 ? 1
            : int.TryParse(ball, NumberStyles.Integer, CultureInfo.InvariantCulture, out int parsed) ? parsed : 0;
        row.Require<UserListUser>().SetText(rank, userName, score, ballNumber, flag);
        rows!.Add(row);
    }

    /// <summary>A fresh copy of the row template.</summary>
    public GameObject NewMethod(ObjectTemplate template) => Scene.Spawn(template, System.Numerics.Vector2.Zero);

    protected override void OnCreate()
    {
        // Only a controller on this very screen counts: the one of a screen that was left is gone.
        if (instance is not null && instance != this && instance.Scene == Scene && !instance.GameObject.IsDestroyed)
        {
            // The later duplicate removes itself and returns before it takes over the instance, so
            // the first controller stays in charge.
            Scene.Destroy(this);
            return;
        }

        instance = this;
        countryName = Prefs.GetString(PreferenceKeys.FirebaseCountryName, "");
        userName = Prefs.GetString(PreferenceKeys.FirebaseUserName, "");
        firebaseUserId = Prefs.GetString(PreferenceKeys.FirebaseUserId, "");
    }

    protected override void OnFirstFrame()
    {
        // For may return null for a stored game it does not know; then no case matches, and
        // neither the upload nor the query starts. The labels are compared exactly with the
        // board's Game value, so their spelling has to stay equal to it.
        switch (ScoreboardBoard.For(Prefs.GetString(PreferenceKeys.Game, ScoreboardBoard.DefaultGame))?.Game)
        {
            case "vorrel":
                VorrelScoreBoard();
                break;
            case "line_run":
                LineRunScoreBoard();
                break;
            case "flappy_ball":
                FlappyBallScoreBoard();
                break;
            case "bouncling_ball":
                BouncingBallScoreBoard();
                break;
        }
    }

    protected override void OnDestroyed()
    {
        subscription?.Dispose();
        subscription = null;
        // A duplicate that removed itself also gets here, and must not clear the instance that
        // belongs to the first controller.
        if (instance == this)
        {
            instance = null;
        }
    }

    private void RunBoard(ScoreboardBoard board)
    {
        // Clears the error of an earlier run, so that the flag speaks for this query only.
        GameConstantsController.IS_DB_ERROR = false;
        var root = Database.RootReference;
        UpdateDataOnFirebase(root, firebaseUserId);
        // The old query has to end before the new one is stored; otherwise its handle would be
        // lost and its events would go on filling the rows of the new board.
        subscription?.Dispose();
        // Results are stored negated, so ascending order puts the best first and LimitToFirst
        // keeps the top: -30 comes before -12. The lambda holds on to the board, so each event is
        // read with the member its query was ordered by.
        subscription = root.Child(table).OrderByChild(board.Member).LimitToFirst(ScoreboardBoard.Limit)
            .Subscribe(this, change => OnValueChanged(board, change));
    }

    private void OnValueChanged(ScoreboardBoard board, ValueChangedEventArgs change)
    {
        if (change.DatabaseError is { } error)
        {
            // An error leaves the rows on screen as they are; only the flag and the log tell of
            // it.
            GameConstantsController.IS_DB_ERROR = true;
            Runtime.Log.Error(error.Message);
            return;
        }

        if (change.Snapshot is not { HasChildren: true } snapshot)
        {
            emptyBoardMessage?.SetActive(true);
            return;
        }

        GameConstantsController.IS_DB_DATA_FETCHED = true;
        // An event carries the whole list and not just the difference, so the old rows must go
        // first or every change would add the players again.
        rows!.Clear();
        int position = 1;
        foreach (var child in snapshot.Children)
        {
            var member = child.Child(board.Member);
            if (member is null)
            {
                // A child without the ordering member ends the listing: rows added before it stay,
                // and the children after it are not read.
                Runtime.Log.Error(BadDataMessage);
                return;
            }

            // Zero and values that are not whole numbers get no row.
            if (member.TryGetWholeNumber(out long value) && value != 0)
            {
                AddRow(board, child, position, member.Text!);
            }

            // Counts skipped children too, so a rank is the place in the query's result: with -30,
            // a skipped child and -12, the rows read #1 and #3.
            position++;
        }

        // Counted after the loop, so a snapshot that has children but gave no row shows the
        // message as well.
        emptyBoardMessage?.SetActive(rows.Items.Count == 0);
    }

    private void AddRow(ScoreboardBoard board, DataSnapshot child, int position, string value)
    {
        string name = child.Child("n")?.Text ?? "";
        // A record without an id fails the pattern and is never marked as the player's own.
        bool own = child.Child("i")?.Text is { } id && id == firebaseUserId;
        SetText("#" + position.ToString(CultureInfo.InvariantCulture), name, value, child.Child("b")?.Text ?? "", own);
        if (board == ScoreboardBoard.Vorrel)
        {
            Runtime.Log.Debug("Name : " + name + " - Total Levels Completed : " + (child.Child("t")?.Text ?? ""));
        }
    }
}
