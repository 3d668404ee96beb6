/*
 * Registers and builds a menu page with three game cards, a button below them and an arrow at each
 * side. Build creates the controller before the buttons because they bind its methods as click
 * actions; what a click does is left to that controller. The cards take no clicks themselves. A
 * second canvas holds a rating popup that has a controller of its own.
 */
using System.Numerics;
using Vorrel.Game.Content.Art;
using Vorrel.Game.Home;
using Vorrel.Runtime;
using Vorrel.Game.Content.Ui;

namespace Vorrel.Game.Content.Screens;

/// <summary>"HomeScene5": the more-games stop of the home carousel, with pictures of the maker's games.</summary>
public static class MoreGamesScreen
{
    /// <summary>
    /// Registration uses this string as the key, so code that opens the page has to use the same
    /// one.
    /// </summary>
    public const string ScreenName = "HomeScene5";

    public static void Register(GameRuntime runtime) => runtime.Screens.Register(ScreenName, Build);

    private static void Build(Scene scene)
    {
        scene.CreateObject("Main Camera").AddComponent<Camera>().BackgroundColor = Palette.SkyBottom;
        var canvas = MenuBackdrop.Create(scene);
        UiKit.Label(canvas, "Title", "More games", TypeSize.Title, UiKit.Top, new Vector2(0, 70), new Vector2(800, 70));
        UiKit.Label(canvas, "Subtitle", "More toy-box games from the makers of Vorrel", TypeSize.Small, UiKit.Top,
            new Vector2(0, 122), new Vector2(900, 34));

        var home = scene.CreateObject("HomeMoreGamesController");
        home.AddComponent<AudioSource>();
        var controller = home.AddComponent<HomeMoreGamesController>();
        controller.buttonClickClip = GameAudio.Get(GameSounds.Click);

        // The cards are 330 wide and stand 380 apart, which leaves 50 between neighbours.
        Thumbnail(canvas, "CatapultGame", -380, "Catapult", InstructionsArt.Shot);
        Thumbnail(canvas, "FlappyGame", 0, "Flappy Ball", MoreGamesArt.Flappy);
        Thumbnail(canvas, "LineRunGame", 380, "Line Run", MoreGamesArt.LineRun);

        MenuButtons.Text(canvas, "MoreGamesButton", "More games", ButtonStyle.Primary, MenuArt.Store, UiKit.Center, new Vector2(0, 250),
            new Vector2(320, 84), controller.MoreGamesButton);
        // The button is taller than it is wide, so MenuButtons.Round sizes the arrow from the
        // width: 72 * 0.6 = 43.2.
        var side = new Vector2(72, 130);
        MenuButtons.Round(canvas, "LeftButton", MenuArt.ArrowLeft, ButtonStyle.Secondary, new Vector2(0f, 0.5f), new Vector2(50, 0), side, controller.LeftButton);
        MenuButtons.Round(canvas, "RightButton", MenuArt.ArrowRight, ButtonStyle.Secondary, new Vector2(1f, 0.5f), new Vector2(-50, 0), side, controller.RightButton);

        AddRateOtherGamePopup(scene);
    }

    private static void Thumbnail(GameObject canvas, string name, float x, string title, Sprite picture)
    {
        var card = UiKit.Panel(canvas, name, UiKit.Center, new Vector2(x, 0), new Vector2(330, 300), Palette.PanelLight);
        card.CornerRadius = 20f;
        card.BlocksPointer = false;
        // The size of 1 is a filler. The 300 by 200 set afterwards equals the size MoreGamesArt
        // draws at, so those thumbnails keep their proportions; the picture covers 20 to 220 from
        // the top, above the name that starts at 240.
        UiKit.Picture(card.GameObject, "Picture", picture, UiKit.Top, new Vector2(0, 120), 1f)
            .GameObject.Require<UiRect>().SizeDelta = new Vector2(300, 200);
        UiKit.Figure(card.GameObject, "Name", title, TypeSize.Body, UiKit.Top, new Vector2(0, 260), new Vector2(300, 40));
    }

    // Nothing opens this popup: it waits, hidden, for a caller that wants to ask.
    private static void AddRateOtherGamePopup(Scene scene)
    {
        var popups = UiKit.Canvas(scene, "PopupCanvas", sortOrder: 10);
        // The controller lives on the popup's root, which exists only once UiPopups.Create has
        // returned, yet Create already wants the close action. The lambda therefore looks rate up
        // when it runs, and rate must be set before the popup can be closed.
        RateUsController? rate = null;
        var parts = UiPopups.Create(popups, "RateUsPopup", "Try our other game", new Vector2(640, 360), () => rate!.RemindMeLater());
        rate = parts.Root.AddComponent<RateUsController>();
        // The controller is given the very object it sits on, so deactivating the popup
        // deactivates the controller with it.
        rate.rateusPopup = parts.Root;
        var text = UiKit.Label(parts.Body, "Message", "Like Vorrel? Rate our other game in the store.", TypeSize.Body, UiKit.Center,
            new Vector2(0, -60), new Vector2(560, 80));
        text.Wrap = true;
        UiButtons.Text(parts.Body, "RateButton", "Rate it", ButtonStyle.Primary, UiIcon.Star, UiKit.Center, new Vector2(-130, 60),
            new Vector2(240, 76), rate.RateTarnwick);
        // By now rate is set, so its method can be bound directly. Closing the frame and choosing
        // Later both end in RemindMeLater.
        UiButtons.Text(parts.Body, "RemindLaterButton", "Later", ButtonStyle.Secondary, UiIcon.Close, UiKit.Center, new Vector2(130, 60),
            new Vector2(240, 76), rate.RemindMeLater);
    }
}
