/*
 * Assembles the catapult game's home when its screen is loaded. Build gets the canvas from
 * HomeScreenKit.Frame, creates the HomeVorrelController, then adds widgets whose handlers are the
 * controller's methods and whose labels and objects go back into its fields. Web addresses and the
 * stored invitation count come from the runtime's services. The gift popup, the home's own popups
 * and the shared notices follow the ordinary widgets, because later ones draw on top.
 */
using System.Numerics;
using Vorrel.Game.Content.Art;
using Vorrel.Game.Content.Ui;
using Vorrel.Game.Home;
using Vorrel.Game.Platform;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens;

/// <summary>"HomeScene1": the catapult game's home, with its totals, settings, about, rating, invitation and fireworks.</summary>
public static class HomeScene1Screen
{
    /// <summary>
    /// The key the screen is registered and loaded under; HomePlaceholderScreens repeats it as a
    /// literal for its way home, so change both together.
    /// </summary>
    public const string Name = "HomeScene1";

    public static readonly HomeLook Look = new("Vorrel", "Knock every crate down!", Palette.SkyTop, Palette.SkyBottom,
        Palette.Grass, Palette.Primary);

    public static void Build(Scene scene)
    {
        var canvas = HomeScreenKit.Frame(scene, Look);
        var home = scene.CreateObject("HomeVorrelController").AddComponent<HomeVorrelController>();
        // Needs the component to be attached already, since it adds the AudioSource to the
        // controller's own object.
        HomeScreenKit.Wire(home);
        var addresses = scene.Runtime.Services.Get<GameAddresses>();
        home.privacyPolicyUrl = scene.Runtime.Services.Get<HomeLinks>().PrivacyPolicy;
        home.instagramUrl = addresses.PhotoPage;
        home.facebookUrl = addresses.SocialPage;

        home.totalCoins = CountUp.Attach(CoinCounter.Create(canvas, "TotalCoins", UiKit.TopLeft, new Vector2(201f, 60f), 350f)).label;
        var stats = HomeScreenKit.StatsCard(canvas, 170f);
        home.levelsCompleted = StatLine(stats, "LevelsCompleted", -50f);
        home.starsWon = StatLine(stats, "StarsWon", 0f);
        home.totalSore = StatLine(stats, "TotalSore", 50f);
        home.brightnessMessage = UiKit.Label(canvas, "BrightnessMessage", "", TypeSize.Small, UiKit.Center, new Vector2(0f, 225f),
            new Vector2(600f, 30f));

        HomeScreenKit.Carousel(canvas, home.LeftButton, home.RightButton);
        HomeScreenKit.Play(canvas, "PlayVorrelButton", home.PlayVorrelButton);
        HomeScreenKit.Scoreboard(canvas, "VorrelScoreBoardButton", home.VorrelScoreBoardButton);
        HomeScreenKit.IconButton(canvas, "SettingsButton", UiIcon.Settings, ButtonStyle.Secondary, UiKit.TopRight,
            new Vector2(-240f, 60f), 80f, home.SettingsButton);
        var share = scene.CreateObject("ShareImage").AddComponent<ShareImage>();
        HomeScreenKit.BottomRow(canvas,
            ("WhatsappInvitationButton", UiIcon.Chat, home.WhatsappInvitationButton),
            ("ShareScreenshotButton", UiIcon.Camera, share.shareImage),
            ("AboutUsButton", UiIcon.Info, home.AboutUsButton),
            ("OpenRateUsPopup", UiIcon.Heart, home.OpenRateUsPopup));
        // BottomRow returns nothing, so the buttons are looked up by name. These strings must
        // match the ones in the row above, or the lookup finds no button and the SetActive calls
        // below fail.
        home.WhatsappButton = scene.Find("WhatsappInvitationButton");
        home.rateUsButton = scene.Find("OpenRateUsPopup");
        // The rating button starts hidden, and the row centres whichever buttons are shown.
        home.rateUsButton!.SetActive(false);

        // Shown while invitations remain, so a player can go on inviting on a later visit.
        bool invitationsLeft = scene.Runtime.Services.Get<IPreferenceStore>().GetInt(PreferenceKeys.WhatsappShare, 1) <= 3;
        // With nothing stored the count reads as 1 and the button shows; 3 still shows it, and 4
        // hides it.
        home.WhatsappButton!.SetActive(invitationsLeft);

        home.addedGiftCoinsPopUp = HomeGiftKit.Build(home, canvas, "AddedGiftCoinsPopUp", home.CloseAddedGiftCoinsPopUp);
        HomeScene1Popups.Build(home, canvas);
        // Stays after the gift and the other popups, so that a failed video's message is not
        // covered by them.
        HomeScreenKit.Notices(home, canvas);
        home.firework1 = HomeFireworks.Create(scene, "Firework1", Palette.Coin, Palette.Tnt, 80f);
        home.firework2 = HomeFireworks.Create(scene, "Firework2", Color.FromHex("#9BE7FF"), Palette.Secondary, 100f);
        home.fireworksSparkleClip = GameAudio.Get(GameSounds.Whoosh);
        home.fireworksClip = GameAudio.Get(GameSounds.Boom);
    }

    /// <summary>
    /// Starts empty, for the controller to fill. Lines are 44 high and placed 50 apart, at -50, 0
    /// and 50, which leaves 6 between them.
    /// </summary>
    private static Label StatLine(GameObject card, string name, float y) =>
        UiKit.Figure(card, name, "", TypeSize.Body, UiKit.Center, new Vector2(0f, y), new Vector2(380f, 44f));
}
