using System.Numerics;
using Vorrel.Game.Content.Art;
using Vorrel.Runtime;
using static Vorrel.Game.Content.Screens.MenuWidgets;

namespace Vorrel.Game.Content.Screens;

/// <summary>The first page's "How to play" popup: the catapult, the stars and the bomb ball.</summary>
internal static class InstructionsPopup
{
    public static GameObject Build(GameObject canvas, Action close)
    {
        var popup = Popup(canvas, "InstructionsPopup", new Vector2(920, 640), "How to play", out var card);
        Picture(card, "Picture", Top, new Vector2(0, 196), new Vector2(600, 200), InstructionsArt.Shot);

        Line(card, "CatapultHint", 338, "Pull the ball back on the catapult and let go to launch it.");
        Line(card, "StarsHint", 412, "Knock down every box. The fewer balls you use, the more stars you win.");
        Line(card, "BombHint", 486, "The bomb ball blasts when you tap the screen while it flies.");
        for (int star = 0; star < 3; star++)
        {
            Picture(card, "Star" + (star + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), TopLeft,
                new Vector2(44 + (star * 26), 412), new Vector2(28, 28), MenuArt.Star);
        }

        Picture(card, "CatapultIcon", TopLeft, new Vector2(70, 338), new Vector2(44, 44), MenuArt.Ball, Palette.Danger);
        Picture(card, "BombIcon", TopLeft, new Vector2(70, 486), new Vector2(48, 48), InstructionsArt.BombBall);

        var button = Button(card, "CloseInstructionsButton", Top, new Vector2(0, 580), new Vector2(240, 76),
            Palette.Primary, "Got it", MenuArt.Play, close);
        popup.Require<Popup>().CloseButton = button;
        return popup;
    }

    private static void Line(GameObject card, string name, float y, string text)
    {
        var label = Text(card, name, TopLeft, new Vector2(500, y), new Vector2(740, 70), text, Small, Palette.Ink);
        label.Alignment = TextAlignment.Left;
        label.Wrap = true;
    }
}
