/*
 * Builds the home's gift button, the popup with its two coin offers and the popup that confirms
 * added coins. Build stores the gift button, offer buttons and gift popup in the HomeController's
 * fields and uses its methods as their click handlers. The confirmation is different: its name and
 * close action come from the caller, and its root is returned rather than stored on the
 * controller.
 */
using System.Numerics;
using Vorrel.Game.Content.Ui;
using Vorrel.Game.Home;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens;

/// <summary>The gift button (blinking), the gift popup with its two offers, and the popup confirming added coins.</summary>
public static class HomeGiftKit
{
    public static readonly Color FlashColor = Color.FromHex("#FFE27A");

    /// <summary>Builds the gift pieces onto the home; <paramref name="confirmationName"/> names the confirming popup.</summary>
    public static GameObject Build(HomeController home, GameObject canvas, string confirmationName, Action closeConfirmation)
    {
        var giftButton = HomeScreenKit.IconButton(canvas, "GiftButton", UiIcon.Gift, ButtonStyle.Primary, UiKit.TopRight,
            new Vector2(-150f, 60f), 80f, home.GiftButton);
        giftButton.GameObject.AddComponent<HomeVorrelGiftColor>().changeColor = FlashColor;
        home.giftButton = giftButton.GameObject;

        var popup = UiPopups.Create(canvas, "GiftPopUp", "Free coins", new Vector2(680f, 400f), home.CloseGiftButton);
        // The amounts are literal text, repeated on the two offer buttons, so a change to either
        // has to be made in both places.
        UiKit.Label(popup.Body, "GiftText", "A gift for you: 50 free coins, or 150 for a video.", TypeSize.Body,
            UiKit.Top, new Vector2(0f, 50f), new Vector2(600f, 80f)).Wrap = true;
        home.accept50CoinsButton = UiButtons.Text(popup.Body, "Accept50CoinsButton", "Take 50", ButtonStyle.Primary, UiIcon.Coin,
            UiKit.Center, new Vector2(-150f, 60f), new Vector2(270f, 90f), home.Accept50CoinsButton);
        home.watchVideoButton = VideoButton(popup.Body, home.WatchVideoButton);
        home.giftPopUp = popup.Root;

        var confirmation = UiPopups.Create(canvas, confirmationName, "Coins added", new Vector2(560f, 320f), closeConfirmation);
        // Ties the coin sound to the popup's root, so it needs no separate call where the popup is
        // shown.
        PlayOnShow.Attach(confirmation.Root, GameAudio.Get(GameSounds.Coin));
        UiKit.Icon(confirmation.Body, "CoinIcon", UiIcon.Coin, UiKit.Center, new Vector2(0f, -40f), 80f);
        UiKit.Label(confirmation.Body, "Message", "Your coins are in your purse.", TypeSize.Body, UiKit.Center, new Vector2(0f, 40f),
            new Vector2(500f, 50f));
        return confirmation.Root;
    }

    /// <summary>The video offer: its first child shows while a video is pending, its third while none is.</summary>
    private static Button VideoButton(GameObject parent, Action onClick)
    {
        var size = new Vector2(270f, 90f);
        // Mirrors the Take 50 button: both are 270 wide and centred 150 either side of the middle,
        // leaving a gap of 30.
        var root = UiKit.Group(parent, "WatchVideoButton", UiKit.Center, new Vector2(150f, 60f), size);
        var face = root.AddComponent<Image>();
        face.Color = UiButtons.Fill(ButtonStyle.Secondary);
        face.Shadow = true;
        var button = root.AddComponent<Button>();
        button.SetClick(onClick);
        // The order of these three children matters because the label to show is picked by
        // position: Pending must stay first, Icon second and Ready third. Pending starts hidden,
        // so the button opens on Ready.
        UiKit.Hidden(UiKit.Figure(root, "Pending", "Loading…", TypeSize.Body, UiKit.Center, new Vector2(24f, 0f), new Vector2(190f, 80f), Color.White));
        UiKit.Icon(root, "Icon", UiIcon.Video, new Vector2(0f, 0.5f), new Vector2(40f, 0f), 48f);
        UiKit.Figure(root, "Ready", "Watch 150", TypeSize.Body, UiKit.Center, new Vector2(24f, 0f), new Vector2(190f, 80f), Color.White);
        return button;
    }
}
