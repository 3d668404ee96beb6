using System.Numerics;
using Vorrel.Game.Content.Art;
using Vorrel.Game.Home;
using Vorrel.Runtime;
using static Vorrel.Game.Content.Screens.MenuWidgets;

namespace Vorrel.Game.Content.Screens;

/// <summary>"HomeScene5": the more-games stop of the home carousel, with pictures of the maker's games.</summary>
public static class MoreGamesScreen
{
    public const string ScreenName = "HomeScene5";

    public static void Register(GameRuntime runtime) => runtime.Screens.Register(ScreenName, Build);

    private static void Build(Scene scene)
    {
        scene.CreateObject("Main Camera").AddComponent<Camera>().BackgroundColor = Palette.SkyBottom;
        var canvas = Canvas(scene, "Canvas");
        Picture(canvas, "Background", Center, Vector2.Zero, scene.Runtime.Screen.Size, MenuArt.Sky);
        Text(canvas, "Title", Top, new Vector2(0, 70), new Vector2(800, 70), "More games", Title, Palette.Ink, bold: true);
        Text(canvas, "Subtitle", Top, new Vector2(0, 122), new Vector2(900, 34), "More toy-box games from the makers of Vorrel", Small, Palette.Ink);

        var home = scene.CreateObject("HomeMoreGamesController");
        home.AddComponent<AudioSource>();
        var controller = home.AddComponent<HomeMoreGamesController>();
        controller.buttonClickClip = Click;

        Thumbnail(canvas, "CatapultGame", -380, "Catapult", InstructionsArt.Shot);
        Thumbnail(canvas, "FlappyGame", 0, "Flappy Ball", MoreGamesArt.Flappy);
        Thumbnail(canvas, "LineRunGame", 380, "Line Run", MoreGamesArt.LineRun);

        Button(canvas, "MoreGamesButton", Center, new Vector2(0, 250), new Vector2(320, 84), Palette.Primary, "More games", MenuArt.Store, controller.MoreGamesButton);
        Button(canvas, "LeftButton", new Vector2(0f, 0.5f), new Vector2(50, 0), new Vector2(72, 130), Palette.Secondary, "", MenuArt.ArrowLeft, controller.LeftButton);
        Button(canvas, "RightButton", new Vector2(1f, 0.5f), new Vector2(-50, 0), new Vector2(72, 130), Palette.Secondary, "", MenuArt.ArrowRight, controller.RightButton);

        AddRateOtherGamePopup(scene);
    }

    private static void Thumbnail(GameObject canvas, string name, float x, string title, Sprite picture)
    {
        var card = Box(canvas, name, Center, new Vector2(x, 0), new Vector2(330, 300));
        var face = card.AddComponent<Image>();
        face.Color = Palette.PanelLight;
        face.CornerRadius = 20f;
        face.Shadow = true;
        face.BlocksPointer = false;
        Picture(card, "Picture", Top, new Vector2(0, 120), new Vector2(300, 200), picture);
        Text(card, "Name", Top, new Vector2(0, 260), new Vector2(300, 40), title, Body, Palette.Ink, bold: true);
    }

    // Nothing opens this popup: it waits, hidden, for a caller that wants to ask.
    private static void AddRateOtherGamePopup(Scene scene)
    {
        var popups = Canvas(scene, "PopupCanvas", order: 10);
        var popup = Popup(popups, "RateUsPopup", new Vector2(640, 340), "Try our other game", out var card);
        var rate = popup.AddComponent<RateUsController>();
        rate.rateusPopup = popup;
        var text = Text(card, "Message", Center, new Vector2(0, -20), new Vector2(560, 80), "Like Vorrel? Rate our other game in the store.", Body, Palette.Ink);
        text.Wrap = true;
        Button(card, "RateButton", Center, new Vector2(-130, 100), new Vector2(240, 76), Palette.Primary, "Rate it", MenuArt.Store, rate.RateTarnwick);
        var later = Button(card, "RemindLaterButton", Center, new Vector2(130, 100), new Vector2(240, 76), Palette.Secondary, "Later", MenuArt.Close, rate.RemindMeLater);
        popup.Require<Popup>().CloseButton = later;
    }
}
