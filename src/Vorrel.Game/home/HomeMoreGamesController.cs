/*
 * Opens the developer's store page or moves to a neighbouring home. It derives from Behaviour
 * directly, so it has no advert polling or gift, and its clicks go through ClickSound.
 */
using Vorrel.Game.Catapult.Pages;
using Vorrel.Game.Platform;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Home;

/// <summary>The more-games stop of the home carousel: sends the player to the maker's page in the store.</summary>
public sealed class HomeMoreGamesController : Behaviour
{
    public AudioClip? buttonClickClip;
    public AudioSource? musicSource;

    public void MoreGamesButton()
    {
        ClickSound.Play(musicSource, buttonClickClip);
        string developerPage = Services.Get<GameAddresses>().DeveloperPage;
        // No connection probe runs first; a false result from the browser is what brings up the
        // notice.
        if (!Services.Get<IWebBrowser>().Open(developerPage))
        {
            PlayerNotices.Show(this, PlayerNotices.PageNotOpened(developerPage));
        }
    }

    public void LeftButton()
    {
        ClickSound.Play(musicSource, buttonClickClip);
        Runtime.LoadScreen("HomeScene3");
    }

    public void RightButton()
    {
        ClickSound.Play(musicSource, buttonClickClip);
        Runtime.LoadScreen("HomeScene1");
    }

    /// <summary>
    /// Replaces any source assigned earlier with the one on this object.
    /// </summary>
    protected override void OnCreate() => musicSource = GameObject.GetComponent<AudioSource>();
}
