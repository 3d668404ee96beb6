using System.Collections;
using Vorrel.Game.Platform;
using Vorrel.Runtime;

namespace Vorrel.Game.Home;

/// <summary>The Line Run home's own shares: its invitation opening, the challenge text and a direct screenshot intent.</summary>
public sealed partial class HomeLineRunController
{
    public void OnAndroidTextSharingClick()
    {
        PlayAudio();
        StartRoutine(ShareAndroidText());
    }

    public void ShareScreenshotToWhatsApp() => StartRoutine(ShareScreenshot());

    private IEnumerator ShareAndroidText()
    {
        yield return WaitForEndOfFrame.Instance;
        const string challenge = "I challenge you to beat my high score in Pyrlex";
        new AndroidShareIntent(Services.Get<IAndroidBridge>())
            .SetActionSend()
            .SetType("text/plain")
            .PutExtra("EXTRA_SUBJECT", challenge)
            .PutExtra("EXTRA_TEXT", challenge + ". Get the Pyrlex app from the link below. \nCheers\n\n" + Services.Get<HomeLinks>().OtherGameUrl)
            .StartChooser("Share your high score");
    }

    /// <summary>Points at "/Shot/Vorrel.png", a file nothing writes; the desktop share then says there is no picture.</summary>
    private IEnumerator ShareScreenshot()
    {
        new AndroidShareIntent(Services.Get<IAndroidBridge>())
            .SetActionSend()
            .PutStream(Services.Get<AppFolders>().PersistentDataPath + "/Shot/Vorrel.png")
            .PutExtra("EXTRA_TEXT", "Download this new awesome game at play store.\n" + Services.Get<GameAddresses>().StorePage)
            .PutExtra("EXTRA_SUBJECT", "New Game")
            .SetType("image/png")
            .StartChooser("Share your high score");
        yield return null;
    }
}
