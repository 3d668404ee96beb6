/*
 * Checks that Android share calls, made through AndroidShareIntent, end as one ShareRequest on a
 * desktop share sheet. The intent builder talks to DesktopAndroidBridge, which passes the extras
 * on when the chooser starts, and SharingFakes plays the sheet and records them. Calls the desktop
 * has no answer for must throw.
 */
using Vorrel.Game.Home;
using Vorrel.Game.Platform;
using Vorrel.Platform.Sharing;

namespace Vorrel.Platform.Tests.Sharing;

public sealed class DesktopAndroidBridgeTests
{
    private readonly SharingFakes sheet = new();

    [Fact]
    public void A_send_intent_started_in_a_chooser_becomes_a_desktop_share()
    {
        new AndroidShareIntent(new DesktopAndroidBridge(sheet))
            .SetActionSend()
            .PutStream("/data/Shot/Vorrel.png")
            .PutExtra("EXTRA_TEXT", "Download")
            .PutExtra("EXTRA_SUBJECT", "New Game")
            .SetType("image/png")
            .StartChooser("Share your high score");

        Assert.Equal(new ShareRequest("/data/Shot/Vorrel.png", "New Game", "Download"), Assert.Single(sheet.Shares));
    }

    [Fact]
    public void A_text_intent_shares_without_a_file()
    {
        new AndroidShareIntent(new DesktopAndroidBridge(sheet))
            .SetActionSend()
            .SetType("text/plain")
            .PutExtra("EXTRA_TEXT", "Beat me")
            .StartChooser("Share your high score");

        // With no subject set the request carries an empty string, while a missing stream leaves
        // the file null.
        Assert.Equal(new ShareRequest(null, "", "Beat me"), Assert.Single(sheet.Shares));
    }

    [Fact]
    public void What_the_desktop_cannot_play_is_refused_loudly()
    {
        var bridge = new DesktopAndroidBridge(sheet);

        Assert.Throws<NotSupportedException>(() => bridge.Create("android.widget.Toast"));
        Assert.Throws<NotSupportedException>(() => bridge.GetStatic(AndroidShareIntent.IntentClass, "ACTION_VIEW"));
        // This intent never gets the send action. Wrapping it in a chooser still succeeds; the
        // refusal comes only when the activity is started.
        var unsent = bridge.Create(AndroidShareIntent.IntentClass);
        var chooser = bridge.CallStatic(AndroidShareIntent.IntentClass, "createChooser", unsent, "Title");
        Assert.Throws<NotSupportedException>(() => bridge.CurrentActivity.Call("startActivity", chooser));
        Assert.Empty(sheet.Shares);
    }
}
