/*
 * Assembles Line Run's home around a controller that doubles as a catching area in the physics
 * world. Build sets up the frame, puts HomeLineRunController on a wide trigger below the view, and
 * lets HomeScene2Decoration spawn the ball and crate that fall into it. The widgets on the canvas
 * then call the controller's methods, and the controller receives the labels and popups it has to
 * change. Popups come after the cards and buttons, with the shared notices last, so that they draw
 * on top.
 */
using System.Numerics;
using Vorrel.Game.Content.LineRun;
using Vorrel.Game.Content.Ui;
using Vorrel.Game.Home;
using Vorrel.Game.Platform;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens;

/// <summary>"HomeScene2": Line Run's home, with the invitation to five friends, the challenge text and a ball and a crate rolling off a plank.</summary>
public static class HomeScene2Screen
{
    public const string Name = "HomeScene2";

    public static readonly HomeLook Look = new("Line Run", "Jump the crates, dodge the rockets", Color.FromHex("#FFB36B"),
        Color.FromHex("#FFE9C9"), Color.FromHex("#C9803F"), Color.FromHex("#E0443A"));

    public static void Build(Scene scene)
    {
        LineRunChunks.ReadAhead();
        var canvas = HomeScreenKit.Frame(scene, Look);
        var catcher = scene.CreateObject("HomeLineRunController");
        // The area is 3 high, so it spans y from -16.5 to -13.5. The view reaches 12 units from
        // its centre, so with the camera at the origin the area lies below the bottom edge at -12.
        catcher.Transform.Position = new Vector2(0f, -15f);
        catcher.AddComponent<Rigidbody>().Kind = BodyKind.Static;
        var area = catcher.AddComponent<BoxCollider>();
        area.Size = new Vector2(60f, 3f);
        // A trigger reports contact without pushing back, so the ball and crate drop into the area
        // rather than land on it.
        area.IsTrigger = true;
        // Sits on the same object as the trigger, so that the area's contacts reach the
        // controller.
        var home = catcher.AddComponent<HomeLineRunController>();
        HomeScreenKit.Wire(home);
        home.youtubeUrl = scene.Runtime.Services.Get<GameAddresses>().VideoChannel;
        // Comes after the controller is created, because it writes the ball's and crate's start
        // positions into it before spawning them.
        HomeScene2Decoration.Build(scene, home);

        home.highscoreText = HomeScreenKit.Highscore(canvas);
        HomeScreenKit.Carousel(canvas, home.LeftButton, home.RightButton);
        HomeScreenKit.Play(canvas, "PlayLineRunGameButton", home.PlayLineRunGameButton);
        HomeScreenKit.Scoreboard(canvas, "LineRunScoreBoardButton", home.LineRunScoreBoardButton);
        HomeScreenKit.BottomRow(canvas,
            ("TakeScreenShotAndShare", UiIcon.Chat, home.TakeScreenShotAndShare),
            ("OnAndroidTextSharingClick", UiIcon.Share, home.OnAndroidTextSharingClick),
            ("ShareScreenshotToWhatsApp", UiIcon.Camera, home.ShareScreenshotToWhatsApp),
            ("YoutubeButton", UiIcon.Bell, home.YoutubeButton));
        // This card is not modal, so the home stays usable around it; the popups built below draw
        // over it.
        home.vorrelGameImage = HomeSocialCard.Build(canvas, "VorrelGameImage", "Vorrel: 252 catapult levels and 3 arcade games.",
            "ShareImageButton", "Share", UiIcon.Share, home.ShareImage, "ClosevorrelGameImage", home.ClosevorrelGameImage);

        var invite = UiPopups.Create(canvas, "WhatsAppMessagePopup", "Invite friends", new Vector2(640f, 380f), home.CloseWhatsAppMessagePopup);
        UiKit.Label(invite.Body, "InviteText", "Share your screenshot with 5 friends.", TypeSize.Body, UiKit.Top, new Vector2(0f, 50f),
            new Vector2(580f, 80f)).Wrap = true;
        // Only the starting caption; its 5 has to agree with the invitation text above.
        home.shareButtonText = UiKit.Figure(invite.Body, "ShareButtonText", "Invited 0/5", TypeSize.Body, UiKit.Center, Vector2.Zero,
            new Vector2(300f, 44f));
        home.whatsappInvitedButton = UiButtons.Text(invite.Body, "ShareInWhatsAppButton", "Share", ButtonStyle.Primary, UiIcon.Next,
            UiKit.Center, new Vector2(0f, 80f), new Vector2(260f, 84f), home.ShareInWhatsAppButton);
        home.whatsAppMessagePopup = invite.Root;
        // Borrows the catapult home's popup with its own message, which promises no coins.
        home.congratsPopup = HomeScene1Popups.Congratulations(canvas, "Thank you for inviting your friends!", home.CloseCongratsPopupPopup);
        home.adsManagerCongratsPopUp = HomeGiftKit.Build(home, canvas, "AdsManagerCongratsPopUp", home.CloseAdsManagerCongratsPopUp);
        HomeScreenKit.Notices(home, canvas);
    }
}
