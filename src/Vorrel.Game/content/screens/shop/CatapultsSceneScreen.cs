/*
 * Builds the catapult shop, where items are unlocked by video rather than bought, so no coins,
 * prices or ShopCard are used. Build makes five cards in a loop, each with a picture, a Select and
 * an Unlock button, then four popups, and finally the CatapultController that receives the buttons
 * and popups. The callbacks capture the local variable shop, which stays null until that last
 * step. Stored preferences decide the ring around the chosen card and the locks when the screen is
 * built.
 */
using System.Globalization;
using System.Numerics;
using Vorrel.Game.Content.Art;
using Vorrel.Game.Content.Catapult;
using Vorrel.Game.Content.Ui;
using Vorrel.Game.Platform;
using Vorrel.Game.Shop;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens.Shop;

/// <summary>"CatapultsScene": the five catapults as large cards, unlocked by a rewarded video, driven by <see cref="CatapultController"/>.</summary>
public static class CatapultsSceneScreen
{
    public const string ScreenName = "CatapultsScene";
    private static readonly Vector2 CardSize = new(220f, 330f);

    public static void Register(GameRuntime runtime) => runtime.Screens.Register(ScreenName, Build);

    private static void Build(Scene scene)
    {
        ShopWorld.Build(scene);
        var shopObject = scene.CreateObject("CatapultController");
        shopObject.AddComponent<AudioSource>();
        var canvas = UiKit.Canvas(scene, "Canvas");
        // The lambdas below share this one variable, so the assignment near the end of Build
        // reaches them all; a click before then would hit null.
        CatapultController? shop = null;
        ShopChrome.Home(canvas, () => shop!.HomeSceneButton());
        // The banner takes the top edge here, so the tabs sit at the foot.
        ShopChrome.Tabs(canvas, "Catapults", () => shop!.BallsSceneButton(), () => shop!.TrailsSceneButton(), () => { }, UiKit.BottomRight, -56f);
        UiButtons.Text(canvas, "LevelsSceneButton", "Play", ButtonStyle.Primary, UiIcon.Play, UiKit.BottomLeft, new Vector2(150f, -56f),
            new Vector2(220f, 64f), () => shop!.LevelsSceneButton());
        UiKit.Label(canvas, "Title", "Catapults", TypeSize.Title, UiKit.Top, new Vector2(0f, 130f), new Vector2(400f, 60f), Color.White);

        var prefs = scene.Runtime.Services.Get<IPreferenceStore>();
        string chosen = prefs.GetString(PreferenceKeys.CatapultPrefab, "catapult1");
        var watch = new GameObject[5];
        var select = new GameObject[5];
        for (int i = 0; i < 5; i++)
        {
            // A fresh local for each pass, because the click callbacks capture it. Capturing i
            // instead would give all five cards the loop's final value, 5.
            int number = i + 1;
            // Index 2 is the middle card, so the centres fall at -480, -240, 0, 240 and 480.
            var at = new Vector2((i - 2) * 240f, 40f);
            if (chosen == "catapult" + Name(number))
            {
                // Made before the card and 16 units larger each way, so 8 units of it show on
                // every side once the card covers it.
                UiKit.Panel(canvas, "ChosenRing", UiKit.Center, at, CardSize + new Vector2(16f, 16f), Palette.Primary, shadow: false).CornerRadius = 20f;
            }

            var card = UiKit.Panel(canvas, "CatapultCard" + Name(number), UiKit.Center, at, CardSize, Palette.PanelLight).GameObject;
            // Catapult 1 never gets a lock; the others do unless their ownership key holds "yes",
            // with a missing key read as "no".
            if (number > 1 && prefs.GetString(PreferenceKeys.Owned("catapult" + Name(number)), "no") != "yes")
            {
                var badge = UiKit.Panel(card, "LockBadge", UiKit.TopRight, new Vector2(-4f, 4f), new Vector2(44f, 44f), Palette.Ink, shadow: false);
                badge.CornerRadius = 22f;
                badge.BlocksPointer = false;
                UiKit.Icon(badge.GameObject, "Lock", UiIcon.Lock, UiKit.Center, Vector2.Zero, 28f);
            }

            Picture(card, CatapultLook.All[i]);
            UiKit.Figure(card, "Name", "Catapult " + Name(number), TypeSize.Body, UiKit.Top, new Vector2(0f, 30f), new Vector2(200f, 36f));
            var foot = new Vector2(0f, -44f);
            var size = new Vector2(190f, 60f);
            // Select and Unlock occupy the same spot, and both are made for all five cards
            // whatever is owned. Neither is hidden here; the controller receives both sets.
            select[i] = UiButtons.Text(card, "cpButton" + Name(number), "Select", ButtonStyle.Primary, UiIcon.None, UiKit.Bottom, foot, size,
                () => shop!.SelectCatapultButton(number)).GameObject;
            watch[i] = UiButtons.Text(card, "WatchVideoButton" + Name(number), "Unlock", ButtonStyle.Secondary, UiIcon.Video, UiKit.Bottom, foot, size,
                () => shop!.WatchVideoButton(number)).GameObject;
        }

        var video = UiPopups.Create(canvas, "watchVideoPopUp", "Unlock", new Vector2(600f, 340f), () => shop!.HideWatchVideoPopUp());
        UiKit.Label(video.Body, "Question", "Watch a video to unlock this catapult?", TypeSize.Body, UiKit.Center, new Vector2(0f, -50f),
            new Vector2(540f, 60f)).Wrap = true;
        UiButtons.Text(video.Body, "YesWatchVideoButton", "Watch", ButtonStyle.Primary, UiIcon.Video, UiKit.Center, new Vector2(0f, 60f),
            new Vector2(240f, 68f), () => shop!.YesWatchVideoButton());
        var congrats = UiPopups.Message(canvas, "congratsPopUp", "Congratulations!", "Your new catapult is unlocked and ready.",
            () => shop!.CloseCongratsPopUp());
        var offline = UiPopups.Message(canvas, "networkNotavailablePopup", "No connection", "Connect to the internet to watch the video.",
            () => shop!.CloseNetworkNotavailablePopup());
        var adError = UiPopups.Message(canvas, "adsManagerErrorPopUp", "No video", "The video could not be loaded. Please try again later.",
            () => shop!.CloseAdsManagerErrorPopUp());

        // Added only now that the widgets exist; the assignments below then hand them over by
        // position, index 0 going to the fields numbered 1.
        shop = shopObject.AddComponent<CatapultController>();
        (shop.WatchVideoButton1, shop.WatchVideoButton2, shop.WatchVideoButton3, shop.WatchVideoButton4, shop.WatchVideoButton5) =
            (watch[0], watch[1], watch[2], watch[3], watch[4]);
        (shop.cpButton1, shop.cpButton2, shop.cpButton3, shop.cpButton4, shop.cpButton5) = (select[0], select[1], select[2], select[3], select[4]);
        (shop.watchVideoPopUp, shop.congratsPopUp) = (video.Root, congrats.Root);
        (shop.networkNotavailablePopup, shop.adsManagerErrorPopUp) = (offline.Root, adError.Root);
        shop.buttonClickClip = GameAudio.Get(GameSounds.Click);
    }

    /// <summary>The catapult drawn large: its back and front parts over each other, as in play.</summary>
    private static void Picture(GameObject card, CatapultLook look)
    {
        // Both parts use this 144 by 216 size and the same offset so that they line up; the front
        // is added second to lie over the back.
        var size = new Vector2(160f, 240f) * 0.9f;
        var back = UiKit.Group(card, "Back", UiKit.Center, new Vector2(0f, -10f), size).AddComponent<Image>();
        back.Sprite = CatapultSprites.Back(look);
        back.BlocksPointer = false;
        var front = UiKit.Group(card, "Front", UiKit.Center, new Vector2(0f, -10f), size).AddComponent<Image>();
        front.Sprite = CatapultSprites.Front(look);
        front.BlocksPointer = false;
    }

    /// <summary>
    /// These digits also form preference keys and the value compared with the stored choice, so
    /// they must not vary with the device's culture.
    /// </summary>
    private static string Name(int number) => number.ToString(CultureInfo.InvariantCulture);
}
