using Vorrel.Game.Ads;
using Vorrel.Game.Platform;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Scoreboard;

/// <summary>The scoreboard's frame: the title of the board, the loading and error popups, and the way home.</summary>
public sealed class FirebaseButtonsController : Behaviour
{
    public Label? tileValue;
    public GameObject? loadingPopUp;
    public GameObject? UnableToConnectPopUp;

    private IPreferenceStore Prefs => Services.Get<IPreferenceStore>();

    private ScoreboardBoard? Board => ScoreboardBoard.For(Prefs.GetString(PreferenceKeys.Game, ScoreboardBoard.DefaultGame));

    /// <summary>Back to the home of the board shown; for an unknown "game" nothing happens.</summary>
    public void HomeButton()
    {
        if (Board is { } board)
        {
            Runtime.LoadScreen(board.HomeScreen);
        }
    }

    protected override void OnCreate()
    {
        GameConstantsController.IS_DB_DATA_FETCHED = false;
        if (Board is { } board && tileValue is not null)
        {
            tileValue.Text = board.Title;
        }
    }

    protected override void OnFirstFrame() => ADManager.instance?.HideBannerAd();

    protected override void OnFrame()
    {
        if (GameConstantsController.IS_DB_DATA_FETCHED)
        {
            GameConstantsController.IS_DB_DATA_FETCHED = false;
            loadingPopUp?.SetActive(false);
        }

        if (GameConstantsController.IS_DB_ERROR)
        {
            GameConstantsController.IS_DB_ERROR = false;
            GameConstantsController.IS_DB_DATA_FETCHED = false;
            loadingPopUp?.SetActive(false);
            UnableToConnectPopUp?.SetActive(true);
        }
    }
}
