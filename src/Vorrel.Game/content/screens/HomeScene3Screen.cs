/*
 * Assembles Flappy Ball's home: the shared frame, a HomeFlappyBallController, the widgets bound to
 * its methods, and a ball hovering in the world behind the canvas. The controller receives the
 * score label and the popups, while HomeScreenKit.OfferThanks fills its two thank-you popups. The
 * ball is pure decoration and has no link to the controller.
 */
using System.Numerics;
using Vorrel.Game.Content.Art;
using Vorrel.Game.Content.Ui;
using Vorrel.Game.Home;
using Vorrel.Game.Platform;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens;

/// <summary>"HomeScene3": Flappy Ball's home, with its best result and the like offer.</summary>
public static class HomeScene3Screen
{
    public const string Name = "HomeScene3";

    public static readonly HomeLook Look = new("Flappy Ball", "Tap, fly, slip through the gaps", Color.FromHex("#6FD3E8"),
        Color.FromHex("#E6FAFF"), Color.FromHex("#3FA96B"), Palette.Secondary);

    public static void Build(Scene scene)
    {
        var canvas = HomeScreenKit.Frame(scene, Look);
        var home = scene.CreateObject("HomeFlappyBallController").AddComponent<HomeFlappyBallController>();
        HomeScreenKit.Wire(home);
        home.facebook = scene.Runtime.Services.Get<GameAddresses>().SocialPage;
        home.flamesClip = GameAudio.Get(GameSounds.Whoosh);
        home.highscoreText = HomeScreenKit.Highscore(canvas);

        HomeScreenKit.Carousel(canvas, home.LeftButton, home.RightButton);
        HomeScreenKit.Play(canvas, "PlayFlappyBallButton", home.PlayFlappyBallButton);
        HomeScreenKit.Scoreboard(canvas, "FlappyBallScoreBoardButton", home.FlappyBallScoreBoardButton);
        home.facebookPopup = HomeSocialCard.Build(canvas, "FacebookPopup", "Like our page for news of new levels and games.",
            "LikeFacebookPageButton", "Like", UiIcon.Heart, home.LikeFacebookPageButton, "CloseFacebookPopup", home.CloseFacebookPopup);
        // Relies on the controller being a SocialOfferHomeController, and sets both congratsPopup
        // and adsManagerCongratsPopUp. It comes after the card and before the notices to keep the
        // drawing order.
        HomeScreenKit.OfferThanks(home, canvas, "Thank you for liking our page!");
        HomeScreenKit.Notices(home, canvas);
        FlyingBall(scene);
    }

    /// <summary>A ball gliding over the hills, as in the game.</summary>
    private static void FlyingBall(Scene scene)
    {
        var ball = scene.CreateObject("FlyingBall");
        ball.Transform.Position = new Vector2(12f, 2f);
        ball.Transform.LocalScale = new Vector2(2.4f, 2.4f);
        ball.AddComponent<SpriteRenderer>().Sprite = HomeArt.Ball(Color.FromHex("#FFC83D"));
        // Takes the position on its first frame as the centre of its glide, so the position has to
        // be set during the build. With the default height of 0.8, the ball moves between y = 1.2
        // and y = 2.8.
        ball.AddComponent<HoveringDecoration>();
    }
}
