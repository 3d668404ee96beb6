/*
 * Builds the catapult home's popups on its canvas and stores each one's root in
 * HomeVorrelController, whose methods serve as the click and close handlers. Build makes settings,
 * about, rate, invite and congratulations in turn, and also hands over the toggles, the share
 * button and the progress label the controller works with. Toggle and Link are shorthands for the
 * round icon buttons. Congratulations knows nothing of the controller: it takes a message and a
 * close action and returns the root, so the other homes use it too.
 */
using System.Numerics;
using Vorrel.Game.Content.Ui;
using Vorrel.Game.Home;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens;

/// <summary>The catapult home's own popups: settings, about, rate us, the invitation and its congratulations.</summary>
public static class HomeScene1Popups
{
    /// <summary>
    /// The controller must exist already, because its methods are bound as handlers here. Call this
    /// before HomeScreenKit.Notices, so that the notices draw over these popups.
    /// </summary>
    public static void Build(HomeVorrelController home, GameObject canvas)
    {
        var settings = UiPopups.Create(canvas, "SettingsPopUp", "Settings", new Vector2(560f, 380f), home.CloseSettingsButton);
        UiKit.Label(settings.Body, "SoundLabel", "Sound", TypeSize.Body, UiKit.Center, new Vector2(-110f, -50f), new Vector2(200f, 50f));
        // Both sound toggles sit on the same spot, so just one of them should be active at a time.
        // The name gives the action and the icon the present state: audioOn shows SoundOff, and
        // pressing it calls AudioOnButton. The music pair works the same way.
        home.audioOn = Toggle(settings.Body, "AudioOnButton", UiIcon.SoundOff, -50f, home.AudioOnButton);
        home.audioOff = Toggle(settings.Body, "AudioOffButton", UiIcon.SoundOn, -50f, home.AudioOffButton);
        UiKit.Label(settings.Body, "MusicLabel", "Music", TypeSize.Body, UiKit.Center, new Vector2(-110f, 60f), new Vector2(200f, 50f));
        home.musicOn = Toggle(settings.Body, "MusicOnButton", UiIcon.MusicOff, 60f, home.MusicOnButton);
        home.musicOff = Toggle(settings.Body, "MusicOffButton", UiIcon.MusicOn, 60f, home.MusicOffButton);
        // Starts the pairs in the "sound on, music on" state; left active, audioOn and musicOn
        // would overlap their counterparts.
        home.audioOn.SetActive(false);
        home.musicOn.SetActive(false);
        home.settingsPopUp = settings.Root;

        var about = UiPopups.Create(canvas, "AboutUsPopUp", "About", new Vector2(700f, 420f), home.CloseAboutUsButton);
        UiKit.Label(about.Body, "AboutText", "Vorrel: a catapult game with 252 levels and three arcade games, one coin purse for all.",
            TypeSize.Body, UiKit.Top, new Vector2(0f, 70f), new Vector2(620f, 120f)).Wrap = true;
        Link(about.Body, "PrivacyPolicyButton", UiIcon.Shield, -130f, home.PrivacyPolicyButton);
        Link(about.Body, "InstagramButton", UiIcon.Camera, 0f, home.InstagramButton);
        Link(about.Body, "FacebookButton", UiIcon.Globe, 130f, home.FacebookButton);
        home.aboutUsPopUp = about.Root;

        var rate = UiPopups.Create(canvas, "RateUsPopup", "Rate us", new Vector2(600f, 340f), home.CloseRateUsPopup);
        UiKit.Label(rate.Body, "RateText", "Enjoying Vorrel? A few stars help a lot.", TypeSize.Body, UiKit.Top, new Vector2(0f, 50f),
            new Vector2(540f, 80f)).Wrap = true;
        UiButtons.Text(rate.Body, "RateUsNowButton", "Rate now", ButtonStyle.Primary, UiIcon.Star, UiKit.Center, new Vector2(0f, 60f),
            new Vector2(280f, 84f), home.RateUsNowButton);
        home.rateUsPopup = rate.Root;

        var invite = UiPopups.Create(canvas, "WhatsAppMessagePopup", "Invite friends", new Vector2(640f, 380f), home.CloseWhatsAppMessagePopup);
        UiKit.Label(invite.Body, "InviteText", "Share your screenshot with 3 friends and earn 5000 coins.", TypeSize.Body, UiKit.Top,
            new Vector2(0f, 50f), new Vector2(580f, 80f)).Wrap = true;
        // A starting caption; the controller holds the label so it can be rewritten. Keep its 3 in
        // step with the invitation text and with the limit HomeScene1Screen checks.
        home.shareButtonText = UiKit.Figure(invite.Body, "ShareButtonText", "Invited 0/3", TypeSize.Body, UiKit.Center,
            new Vector2(0f, 0f), new Vector2(300f, 44f));
        home.whatsappInvitedButton = UiButtons.Text(invite.Body, "ShareInWhatsAppButton", "Share", ButtonStyle.Primary, UiIcon.Next,
            UiKit.Center, new Vector2(0f, 80f), new Vector2(260f, 84f), home.ShareInWhatsAppButton);
        home.whatsAppMessagePopup = invite.Root;

        // The 5000 is only wording here and in the invitation text, so a changed reward means
        // editing both strings.
        home.congratsPopup = Congratulations(canvas, "You earned 5000 coins. Thank you for inviting your friends!", home.CloseCongratsPopupPopup);
    }

    /// <summary>
    /// The caller must store the returned root in its own controller, as nothing here keeps it.
    /// </summary>
    public static GameObject Congratulations(GameObject canvas, string message, Action onClose)
    {
        var congrats = UiPopups.Create(canvas, "CongratsPopup", "Congratulations!", new Vector2(600f, 340f), onClose);
        UiKit.Icon(congrats.Body, "StarIcon", UiIcon.Star, UiKit.Center, new Vector2(0f, -50f), 80f);
        UiKit.Label(congrats.Body, "Message", message, TypeSize.Body, UiKit.Center, new Vector2(0f, 45f), new Vector2(540f, 90f)).Wrap = true;
        return congrats.Root;
    }

    /// <summary>
    /// The y offset picks the row and grows downward: sound at -50, music at 60. Rows 110 apart
    /// with buttons of 84 leave a gap of 26.
    /// </summary>
    private static GameObject Toggle(GameObject body, string name, UiIcon icon, float y, Action onClick) =>
        HomeScreenKit.IconButton(body, name, icon, ButtonStyle.Primary, UiKit.Center, new Vector2(110f, y), 84f, onClick).GameObject;

    private static void Link(GameObject body, string name, UiIcon icon, float x, Action onClick) =>
        HomeScreenKit.IconButton(body, name, icon, ButtonStyle.Secondary, UiKit.Center, new Vector2(x, 80f), 90f, onClick);
}
