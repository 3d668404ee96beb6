/*
 * Lays out three rows of icon and text, at heights 240, 316 and 392, under a large picture and
 * above a button that dismisses the popup. Build takes the frame from UiPopups.Create, fills its
 * body and returns the popup's root. The same close action goes to the frame and to the button, so
 * both ways out do the same thing.
 */
using System.Globalization;
using System.Numerics;
using Vorrel.Game.Content.Art;
using Vorrel.Game.Content.Ui;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens;

/// <summary>The first page's "How to play" popup: the catapult, the stars and the bomb ball.</summary>
internal static class InstructionsPopup
{
    public static GameObject Build(GameObject canvas, Action close)
    {
        var parts = UiPopups.Create(canvas, "InstructionsPopup", "How to play", new Vector2(920, 660), close);
        var body = parts.Body;
        // The 1 is only a filler for the single size argument; the real 600 by 200 is written to
        // the rect afterwards.
        UiKit.Picture(body, "Picture", InstructionsArt.Shot, UiKit.Top, new Vector2(0, 100), 1f)
            .GameObject.Require<UiRect>().SizeDelta = new Vector2(600, 200);

        var ball = UiKit.Picture(body, "CatapultIcon", MenuArt.Ball, UiKit.TopLeft, new Vector2(60, 240), 40f);
        ball.Color = Palette.Danger;
        Line(body, "CatapultHint", 240, "Pull the ball back on the catapult and let go to launch it.");
        for (int star = 0; star < 3; star++)
        {
            // The stars are centred at x 34, 60 and 86, so the middle one lines up with the ball
            // and the bomb at x 60.
            UiKit.Icon(body, "Star" + (star + 1).ToString(CultureInfo.InvariantCulture), UiIcon.Star, UiKit.TopLeft,
                new Vector2(34 + (star * 26), 316), 30f);
        }

        Line(body, "StarsHint", 316, "Knock down every box. The fewer balls you use, the more stars you win: up to three.");
        UiKit.Picture(body, "BombIcon", InstructionsArt.BombBall, UiKit.TopLeft, new Vector2(60, 392), 48f);
        Line(body, "BombHint", 392, "The bomb ball blasts when you tap the screen while it flies.");

        UiButtons.Text(body, "CloseInstructionsButton", "Got it", ButtonStyle.Primary, UiIcon.Check, UiKit.Top,
            new Vector2(0, 490), new Vector2(240, 76), close);
        return parts.Root;
    }

    private static void Line(GameObject body, string name, float y, string text)
    {
        // A width of 720 centred at x 490 spans 130 to 850, which clears the icons and stays
        // inside the 920 wide popup.
        var label = UiKit.Label(body, name, text, TypeSize.Small, UiKit.TopLeft, new Vector2(490, y), new Vector2(720, 64),
            alignment: TextAlignment.Left);
        label.Wrap = true;
    }
}
