/*
 * Runs two share flows from a button, each a routine that waits for the end of the frame before
 * ScreenshotFile captures it. The current flow passes the picture to the share sheet; the legacy
 * one keeps a dated copy and sends an intent only if an Android bridge is found. Both take their
 * wording from fields that OnCreate fills, so it must run first.
 */
using System.Collections;
using System.Globalization;
using Vorrel.Game.Platform;
using Vorrel.Runtime;

namespace Vorrel.Game.Home;

/// <summary>
/// A share button's component: shares a fresh screenshot through the share sheet, or (legacy) saves a dated
/// screenshot and sends it in an intent when the game runs where the Android bridge exists.
/// </summary>
public sealed class ShareImage : Behaviour
{
    /// <summary>
    /// Guards the legacy flow alone: it stays true across the frame wait, so a second press then
    /// starts nothing.
    /// </summary>
    private bool isProcessing;
    private string shareText = "Vorrel";
    private string gameLink = "";
    private string subject = "";

    public void shareImage() => StartRoutine(TakeSSAndShare());

    public void shareImage_old_till_7()
    {
        if (!isProcessing)
        {
            StartRoutine(ShareScreenshot());
        }
    }

    protected override void OnCreate()
    {
        isProcessing = false;
        shareText = "Vorrel";
        gameLink = "Download this awesome 4 in 1 game on play store at \n" + Services.Get<GameAddresses>().StorePage;
        subject = "";
    }

    private IEnumerator TakeSSAndShare()
    {
        yield return WaitForEndOfFrame.Instance;
        // The fixed name means each share overwrites the previous picture, so the cache holds one
        // at most.
        var path = Path.Join(Services.Get<AppFolders>().TemporaryCachePath, "shared img.png");
        ScreenshotFile.Save(this, path);
        new NativeShare(Services.Get<IShareSheet>()).AddFile(path).SetSubject(shareText).SetText(gameLink).Share();
    }

    private IEnumerator ShareScreenshot()
    {
        isProcessing = true;
        yield return WaitForEndOfFrame.Instance;
        var now = Services.Get<ILocalClock>().Now;
        // The invariant culture keeps the device's calendar out of the name, and year-first order
        // makes names sort by time.
        var path = Path.Join(Services.Get<AppFolders>().PersistentDataPath,
            now.ToString("yyyy-MM-dd-HHmmss", CultureInfo.InvariantCulture) + ".png");
        ScreenshotFile.Save(this, path);
        if (Services.Find<IAndroidBridge>() is { } bridge)
        {
            new AndroidShareIntent(bridge)
                .SetActionSend()
                .PutStream(path)
                .PutExtra("EXTRA_SUBJECT", subject)
                .PutExtra("EXTRA_TEXT", shareText + gameLink)
                .SetType("image/jpeg")
                .StartChooser("Share Via");
        }

        isProcessing = false;
    }
}
