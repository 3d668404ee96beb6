/*
 * Assembles Bouncing Ball's home, where the controller lives on the decorative ball itself. Build
 * creates the ball as a dynamic body with HomeMoveUpBallController on it, sets a static stand
 * beneath, then adds the widgets bound to the controller's methods. StandPosition ties ball and
 * stand together, and the gravity set by HomeScreenKit.Frame pulls the one onto the other.
 */
using System.Numerics;
using Vorrel.Game.Content.Ui;
using Vorrel.Game.Home;
using Vorrel.Game.Platform;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens;

/// <summary>"HomeScene4": Bouncing Ball's home, with its best score, the subscribe offer and a ball bouncing on a stand.</summary>
public static class HomeScene4Screen
{
    public const string Name = "HomeScene4";

    public static readonly HomeLook Look = new("Bouncing Ball", "Bounce up from stand to stand", Color.FromHex("#8F7BE8"),
        Color.FromHex("#E9E4FF"), Color.FromHex("#5DBB4A"), Color.FromHex("#7A5AE0"));

    /// <summary>
    /// Moving this moves the stand and the ball's start together, so the ball stays above the
    /// stand.
    /// </summary>
    private static readonly Vector2 StandPosition = new(14f, -7f);

    public static void Build(Scene scene)
    {
        var canvas = HomeScreenKit.Frame(scene, Look);
        var ball = scene.CreateObject("HomeMoveUpBallController");
        // The ball starts at (14, -3). The stand is 1 thick and its top lies at y = -6.5, so the
        // ball has room to fall before the first contact.
        ball.Transform.Position = StandPosition + new Vector2(0f, 4f);
        ball.Transform.LocalScale = new Vector2(1.6f, 1.6f);
        var body = ball.AddComponent<Rigidbody>();
        body.Kind = BodyKind.Dynamic;
        // Keeps contacts from spinning the ball or setting it rolling.
        body.FreezeRotation = true;
        ball.AddComponent<CircleCollider>().Radius = 0.5f;
        ball.AddComponent<SpriteRenderer>().Sprite = HomeArt.Ball(Color.FromHex("#FF5E7E"));
        // Placed on the ball so that the ball's own collisions reach the controller; Wire then
        // puts the AudioSource here too.
        var home = ball.AddComponent<HomeMoveUpBallController>();
        HomeScreenKit.Wire(home);
        home.bounceClip = GameAudio.Get(GameSounds.Jump);
        home.youtube = scene.Runtime.Services.Get<GameAddresses>().VideoChannel;
        Stand(scene);

        home.highscoreText = HomeScreenKit.Highscore(canvas);
        HomeScreenKit.Carousel(canvas, home.LeftButton, home.RightButton);
        HomeScreenKit.Play(canvas, "PlayMoveUpButton", home.PlayMoveUpButton);
        HomeScreenKit.Scoreboard(canvas, "BouncingBallScoreBoardButton", home.BouncingBallScoreBoardButton);
        home.youtubePopup = HomeSocialCard.Build(canvas, "YoutubePopup", "Subscribe to our channel for tips and new games.",
            "SubscribeYoutubeButton", "Subscribe", UiIcon.Bell, home.SubscribeYoutubeButton, "CloseYoutubePopup", home.CloseYoutubePopup);
        HomeScreenKit.OfferThanks(home, canvas, "Thank you for subscribing!");
        HomeScreenKit.Notices(home, canvas);
    }

    private static void Stand(Scene scene)
    {
        var stand = scene.CreateObject("Stand");
        stand.Tag = "Stand";
        stand.Transform.Position = StandPosition;
        // Static, so the stand neither falls under gravity nor gives way when the ball lands.
        stand.AddComponent<Rigidbody>().Kind = BodyKind.Static;
        stand.AddComponent<BoxCollider>().Size = new Vector2(5f, 1f);
        stand.AddComponent<SpriteRenderer>().Sprite = HomeArt.Plank(5f, Color.FromHex("#7A5AE0"));
    }
}
