/*
 * Checks the ways a home screen hands text or a picture to other apps. Some buttons build an
 * Android intent, which the recording bridge logs as one string per call; another goes through the
 * share sheet, which keeps the request. The intent tests compare constants by name, because the
 * bridge answers a static field with the name of that field. Pictures are looked for in
 * HomeWorld's temporary data and cache folders.
 */
using Vorrel.Game.Home;
using Vorrel.Game.Platform;
using Vorrel.Game.Tests.State;

namespace Vorrel.Game.Tests.Home;

[Collection(GlobalStateCollection.Name)]
public sealed class SharingTests
{
    private const string Intent = "android.content.Intent";

    [Fact]
    public void The_challenge_text_goes_out_as_a_plain_text_intent()
    {
        using var world = new HomeWorld();
        world.Load("HomeScene2");

        world.ClickAndSettle("OnAndroidTextSharingClick");

        // The full list is compared in order, so an extra, missing or moved call fails the test.
        // The subject and the text are separate extras, and the chooser is made from the finished
        // intent just before it is started.
        Assert.Equal(
        [
            "new " + Intent,
            "intent.setAction(ACTION_SEND)",
            "intent.setType(text/plain)",
            "intent.putExtra(EXTRA_SUBJECT, I challenge you to beat my high score in Pyrlex)",
            "intent.putExtra(EXTRA_TEXT, I challenge you to beat my high score in Pyrlex. Get the Pyrlex app from the link below. \nCheers\n\n"
                + HomeWorld.OtherGameUrl + ")",
            Intent + ".createChooser(intent, Share your high score)",
            "activity.startActivity(chooser)",
        ], world.Bridge.Calls);
    }

    [Fact]
    public void The_screenshot_intent_points_at_the_shot_folder_and_declares_png()
    {
        using var world = new HomeWorld();
        world.Load("HomeScene2");

        // A plain click is enough: this intent is built during the press itself, with no frames to
        // wait for.
        world.Driver.Click("ShareScreenshotToWhatsApp");

        // The address points into the Shot subfolder, not at the Vorrel.png that the invitation
        // writes directly in the data folder.
        var file = "file://" + world.Folders.PersistentDataPath + "/Shot/Vorrel.png";
        Assert.Equal(
        [
            "new " + Intent,
            "intent.setAction(ACTION_SEND)",
            "android.net.Uri.parse(" + file + ")",
            "intent.putExtra(EXTRA_STREAM, uri:" + file + ")",
            "intent.putExtra(EXTRA_TEXT, Download this new awesome game at play store.\n" + HomeWorld.StorePage + ")",
            "intent.putExtra(EXTRA_SUBJECT, New Game)",
            "intent.setType(image/png)",
            Intent + ".createChooser(intent, Share your high score)",
            "activity.startActivity(chooser)",
        ], world.Bridge.Calls);
    }

    [Fact]
    public void The_share_component_shares_a_fresh_capture_from_the_cache_folder()
    {
        using var world = new HomeWorld();
        world.Load("HomeScene1");

        world.ClickAndSettle("ShareScreenshotButton");

        var file = Path.Join(world.Folders.TemporaryCachePath, "shared img.png");
        // Reading the size from the file header shows that a real picture of the whole screen was
        // written before the share was requested.
        Assert.Equal((1280, 720), PngHeader.Size(File.ReadAllBytes(file)));
        var link = "Download this awesome 4 in 1 game on play store at \n" + HomeWorld.StorePage;
        Assert.Equal(new ShareRequest(file, "Vorrel", link), Assert.Single(world.Shares));
    }

    [Fact]
    public void The_legacy_share_runs_once_for_a_quick_double_press_and_joins_its_texts()
    {
        using var world = new HomeWorld();
        world.Load("HomeScene1");
        var share = world.Driver.Find<ShareImage>("ShareImage");

        // No frame runs between the two calls, so the second arrives while the first is still
        // under way and must be dropped. One "new" entry in the log means one intent.
        share.shareImage_old_till_7();
        share.shareImage_old_till_7();
        world.Driver.Frames(2);

        // The name comes from the faked clock: 31 December 2024, 18:30:00 becomes
        // "2024-12-31-183000".
        var file = Path.Join(world.Folders.PersistentDataPath, "2024-12-31-183000.png");
        Assert.True(File.Exists(file));
        Assert.Single(world.Bridge.Calls, call => call.StartsWith("new ", StringComparison.Ordinal));
        // Title and link text are joined with nothing between them, hence "VorrelDownload".
        Assert.Contains("intent.putExtra(EXTRA_TEXT, VorrelDownload this awesome 4 in 1 game on play store at \n" + HomeWorld.StorePage + ")",
            world.Bridge.Calls);
        Assert.Contains("intent.setType(image/jpeg)", world.Bridge.Calls);
        Assert.Equal("activity.startActivity(chooser)", world.Bridge.Calls[^1]);

        // Once the first share has finished, a new press must work again, which brings the count
        // of intents to two.
        share.shareImage_old_till_7();
        world.Driver.Frames(2);
        Assert.Equal(2, world.Bridge.Calls.Count(call => call.StartsWith("new ", StringComparison.Ordinal)));
    }
}
