/*
 * Lays out the difficulty choice in code and wires it to a DifficultLevelsScene component.
 * Register hands Build to the runtime under the screen's name. Build creates the component before
 * the cards, because their click handlers are its methods, then stores the labels, buttons and
 * masks in its fields. Stats and Mask each decorate a card that Card has already made.
 */
using System.Globalization;
using System.Numerics;
using Vorrel.Game.Catapult.Pages;
using Vorrel.Game.Content.Art;
using Vorrel.Game.Content.Ui;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens;

/// <summary>"DifficultLevelsScene": one card per difficulty with its progress, each opening its level pages.</summary>
public static class DifficultLevelsScreen
{
    public const string ScreenName = "DifficultLevelsScene";

    public static void Register(GameRuntime runtime) => runtime.Screens.Register(ScreenName, Build);

    private static void Build(Scene scene)
    {
        scene.CreateObject("Main Camera").AddComponent<Camera>().BackgroundColor = Palette.SkyBottom;
        var canvas = MenuBackdrop.Create(scene);
        UiKit.Label(canvas, "Title", "Choose a difficulty", TypeSize.Title, UiKit.Top, new Vector2(0, 64), new Vector2(800, 70));

        var screen = scene.CreateObject("DifficultLevelsScene");
        var source = screen.AddComponent<AudioSource>();
        var difficulty = screen.AddComponent<DifficultLevelsScene>();
        difficulty.buttonClickClip = GameAudio.Get(GameSounds.Click);
        // The handler is also bound to Escape. It reads the clip from the component on each click,
        // so replacing buttonClickClip later changes this sound too.
        UiButtons.OnEscape(UiButtons.Round(canvas, "HomeButton", UiIcon.Home, ButtonStyle.Primary, UiKit.TopLeft, new Vector2(60, 60), 80f, () =>
        {
            ClickSound.Play(source, difficulty.buttonClickClip);
            scene.Runtime.LoadScreen("HomeScene1");
        }));

        // The ranges run on without gaps, and each size must agree with the count given to Stats
        // below: 1 to 60 is 60 levels, 61 to 174 is 114 and 175 to 252 is 78. Cards are 340 wide
        // and 390 apart, which leaves 50 between neighbours.
        var easy = Card(canvas, "EasyLevelsButton", -390, Palette.GrassDeep, "Easy", 1, 60, 1, difficulty.EasyLevelsButton);
        var medium = Card(canvas, "MediumLevelsButton", 0, Palette.Primary, "Medium", 61, 174, 2, difficulty.MediumLevelsButton);
        var hard = Card(canvas, "HardLevelsButton", 390, Palette.Danger, "Hard", 175, 252, 3, difficulty.HardLevelsButton);
        (difficulty.levels1, difficulty.stars1, difficulty.score1) = Stats(easy, 60);
        (difficulty.levels2, difficulty.stars2, difficulty.score2) = Stats(medium, 114);
        (difficulty.levels3, difficulty.stars3, difficulty.score3) = Stats(hard, 78);
        difficulty.mediumLevelButton = medium;
        difficulty.hardLevelButton = hard;
        // Masks are added after Stats so that they follow the progress panel among the card's
        // children. Medium and hard therefore begin locked, while easy gets no mask and can be
        // clicked from the start.
        difficulty.mediumLevelMask = Mask(medium, "MediumLevelMask");
        difficulty.hardLevelMask = Mask(hard, "HardLevelMask");
    }

    private static Button Card(GameObject canvas, string name, float x, Color color, string title, int first, int last, int pips, Action click)
    {
        var button = UiButtons.Round(canvas, name, UiIcon.None, ButtonStyle.Primary, UiKit.Center, new Vector2(x, 40), 10f, click);
        var card = button.GameObject;
        // The round button's own size of 10 is only a starting value; this size, and the colour
        // and corner radius below, turn it into a card that is clickable over its full area.
        card.Require<UiRect>().SizeDelta = new Vector2(340, 480);
        var face = card.Require<Image>();
        face.Color = color;
        face.CornerRadius = 24f;
        UiKit.Label(card, "Name", title, TypeSize.Title, UiKit.Top, new Vector2(0, 48), new Vector2(300, 60), Color.White);
        UiKit.Figure(card, "Range", string.Create(CultureInfo.InvariantCulture, $"Levels {first}–{last}"), TypeSize.Small, UiKit.Top,
            new Vector2(0, 96), new Vector2(300, 30), Color.White);
        // The pips sit at x -30, 0 and 30, and the first ones up to the difficulty's number are
        // solid. With pips = 2, discs 0 and 1 are opaque and disc 2 is faint.
        for (int i = 0; i < 3; i++)
        {
            var pip = UiKit.Picture(card, "Pip" + (i + 1).ToString(CultureInfo.InvariantCulture), MenuArt.Disc, UiKit.Top,
                new Vector2((i - 1) * 30f, 132), 20f);
            pip.Color = Color.White.WithAlpha(i < pips ? 1f : 0.35f);
        }

        UiKit.Icon(card, "PlayIcon", UiIcon.Play, UiKit.Bottom, new Vector2(-44, -42), 36f);
        UiKit.Figure(card, "Play", "Play", TypeSize.Body, UiKit.Bottom, new Vector2(14, -42), new Vector2(120, 40), Color.White);
        return button;
    }

    /// <summary>
    /// Returns the three labels whose text changes, in the order Build unpacks them into the
    /// component. The zeros are starting text; levelCount goes only into the caption and does no
    /// counting.
    /// </summary>
    private static (Label Levels, Label Stars, Label Score) Stats(Button card, int levelCount)
    {
        var panel = UiKit.Panel(card.GameObject, "Progress", UiKit.Top, new Vector2(0, 272), new Vector2(290, 220), Palette.PanelLight, shadow: false);
        panel.CornerRadius = 16f;
        // The panel covers much of the card, so it must let the pointer through for a click on the
        // progress figures to reach the card's button.
        panel.BlocksPointer = false;
        var box = panel.GameObject;

        var levels = UiKit.Label(box, "Levels", "0", TypeSize.Title, UiKit.Top, new Vector2(0, 44), new Vector2(260, 56));
        UiKit.Label(box, "LevelsCaption", "of " + levelCount.ToString(CultureInfo.InvariantCulture) + " levels done", TypeSize.Small,
            UiKit.Top, new Vector2(0, 88), new Vector2(260, 26));
        UiKit.Icon(box, "StarIcon", UiIcon.Star, UiKit.TopLeft, new Vector2(60, 142), 36f);
        var stars = UiKit.Figure(box, "Stars", "Stars 0", TypeSize.Body, UiKit.TopLeft, new Vector2(170, 142), new Vector2(160, 40),
            alignment: TextAlignment.Left);
        UiKit.Label(box, "ScoreCaption", "Score", TypeSize.Small, UiKit.TopLeft, new Vector2(60, 190), new Vector2(90, 30));
        var score = UiKit.Figure(box, "Score", "0", TypeSize.Body, UiKit.TopLeft, new Vector2(170, 190), new Vector2(160, 36),
            alignment: TextAlignment.Left);
        return (levels, stars, score);
    }

    private static GameObject Mask(Button card, string name)
    {
        // Making the mask also disables the card, so unlocking takes two steps: hide the mask and
        // set Interactable back to true.
        card.Interactable = false;
        var mask = UiKit.Panel(card.GameObject, name, UiKit.Center, Vector2.Zero, new Vector2(340, 480), Color.Black.WithAlpha(0.55f), shadow: false);
        mask.CornerRadius = 24f;
        UiKit.Picture(mask.GameObject, "Padlock", MenuArt.Padlock, UiKit.Center, Vector2.Zero, 96f);
        return mask.GameObject;
    }
}
