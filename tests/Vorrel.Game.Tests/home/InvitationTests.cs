/*
 * Drives the invitation flow of two home screens through HomeWorld and checks the popup, the
 * stored counter, the coins and what reached the share sheet. A test sets preferences first, loads
 * the screen, then clicks, since the screen has to find the counter and the screenshot flag
 * already in place. The counter starts at 1 when nothing is stored, so in HomeScene1 the label
 * shows it less one. HomeScene2 keeps a separate counter under a hyphenated key and pays no coins.
 */
using Vorrel.Game.Home;
using Vorrel.Game.Platform;
using Vorrel.Game.Tests.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests.Home;

[Collection(GlobalStateCollection.Name)]
public sealed class InvitationTests
{
    /// <summary>
    /// Compared as an exact string, so the space before the line break counts as part of the
    /// expected text.
    /// </summary>
    private const string CatapultText =
        "Download this awesome :) Vorrel game with 3 more inbuilt awesome games for FREE on play store. Link \n" + HomeWorld.StorePage;

    [Fact]
    public void Three_invitations_earn_5000_coins_at_the_third_press()
    {
        using var world = new HomeWorld();
        world.Load("HomeScene1");
        var screenshot = world.Folders.PersistentDataPath + "/Vorrel.png";

        world.ClickAndSettle("WhatsappInvitationButton");
        Assert.True(File.Exists(screenshot));
        Assert.Equal("yes", world.Prefs.GetString("isScreenShot", "no"));
        Assert.True(world.IsShown("WhatsAppMessagePopup"));
        Assert.Equal("Invited 0/3", world.Driver.LabelText("ShareButtonText"));

        // Press 1 stores 2 and shows "Invited 1/3"; press 3 stores 4, shows "Invited 3/3" and pays
        // the 5000 coins, with nothing paid on the way.
        for (int press = 1; press <= 3; press++)
        {
            world.ClickAndSettle("ShareInWhatsAppButton");
            // Right after a press the button must refuse another, which keeps a quick double press
            // from counting twice.
            Assert.False(world.Driver.Scene.FindIncludingInactive("ShareInWhatsAppButton")!.Require<Button>().Interactable);
            world.Driver.Seconds(1f);
            Assert.Equal(press + 1, world.Prefs.GetInt("whatsapp_share", 1));
            // The third press hides the popup, so the label is looked up among inactive objects as
            // well.
            Assert.Equal($"Invited {press}/3", world.Driver.Scene.FindIncludingInactive("ShareButtonText")!.Require<Label>().Text);
            Assert.Equal(press < 3 ? 0 : 5000, world.Coins);
        }

        Assert.Equal(Enumerable.Repeat(new ShareRequest(screenshot, HomeWorld.OtherGameTitle, CatapultText), 3), world.Shares);
        Assert.False(world.IsShown("WhatsAppMessagePopup"));
        Assert.False(world.IsShown("WhatsappInvitationButton"));
        Assert.True(world.IsShown("CongratsPopup"));
        Assert.Equal("Total Coins: 5000", world.Driver.LabelText("Value"));
    }

    [Fact]
    public void At_counter_4_a_share_press_pays_again_and_shares_nothing()
    {
        using var world = new HomeWorld();
        world.Prefs.SetInt("whatsapp_share", 4);
        world.Load("HomeScene1");
        Assert.False(world.IsShown("WhatsappInvitationButton"));

        // At counter 4 the invitation button is hidden, so the popup is opened through the
        // controller instead of by a click.
        world.Driver.Find<HomeVorrelController>("HomeVorrelController").ShowInviteNowPopUp(4);
        world.ClickAndSettle("ShareInWhatsAppButton");
        world.Driver.Seconds(1.5f);

        Assert.Equal(5000, world.Coins);
        Assert.Empty(world.Shares);
        Assert.Equal(4, world.Prefs.GetInt("whatsapp_share", 1));
    }

    [Fact]
    public void Later_invitations_reuse_the_first_screenshot_and_offline_nothing_counts()
    {
        using var world = new HomeWorld();
        // The flag claims a screenshot exists while the fresh data folder holds none. A file
        // appearing after the click would therefore prove that a new capture was made.
        world.Prefs.SetString("isScreenShot", "yes");
        world.Prefs.SetInt("whatsapp_share", 2);
        world.Scenario.Online = false;
        world.Load("HomeScene1");

        world.ClickAndSettle("WhatsappInvitationButton");
        Assert.Equal("Invited 1/3", world.Driver.LabelText("ShareButtonText"));
        Assert.False(File.Exists(world.Folders.PersistentDataPath + "/Vorrel.png"));

        world.ClickAndSettle("ShareInWhatsAppButton");
        world.Driver.Seconds(1.5f);

        Assert.True(world.IsShown("NetworkNotavailablePopup"));
        Assert.Empty(world.Shares);
        Assert.Equal(2, world.Prefs.GetInt("whatsapp_share", 1));
    }

    [Fact]
    public void The_line_run_home_invites_five_friends_without_coins()
    {
        using var world = new HomeWorld();
        // The hyphenated key is the one this home reads: at 5, one more share reaches the reward
        // popup and stores 6. The underscored counter of the other home must stay at its default
        // of 1.
        world.Prefs.SetInt("whatsapp-share", 5);
        world.Load("HomeScene2");

        world.ClickAndSettle("TakeScreenShotAndShare");
        Assert.False(world.IsShown("VorrelGameImage"));
        Assert.Equal("Invited 0/5", world.Driver.LabelText("ShareButtonText"));
        world.ClickAndSettle("ShareInWhatsAppButton");
        world.Driver.Seconds(1f);

        Assert.Equal(0, world.Coins);
        Assert.True(world.IsShown("CongratsPopup"));
        var text = "Download this awesome new visual effects 4 in 1 game from play store.\n" + HomeWorld.StorePage;
        Assert.Equal(new ShareRequest(world.Folders.PersistentDataPath + "/Vorrel.png", "Vorrel", text), Assert.Single(world.Shares));
        Assert.Equal(6, world.Prefs.GetInt("whatsapp-share", 1));
        Assert.Equal(1, world.Prefs.GetInt("whatsapp_share", 1));
    }

    [Fact]
    public void The_invitation_screenshot_is_a_png_of_the_screen()
    {
        using var world = new HomeWorld();
        world.Load("HomeScene1");

        world.ClickAndSettle("WhatsappInvitationButton");

        var png = File.ReadAllBytes(world.Folders.PersistentDataPath + "/Vorrel.png");
        Assert.Equal((1280, 720), PngHeader.Size(png));
    }
}
