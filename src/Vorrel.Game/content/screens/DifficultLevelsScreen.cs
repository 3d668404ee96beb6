using System.Numerics;
using Vorrel.Game.Catapult.Pages;
using Vorrel.Game.Content.Art;
using Vorrel.Runtime;
using static Vorrel.Game.Content.Screens.MenuWidgets;

namespace Vorrel.Game.Content.Screens;

/// <summary>"DifficultLevelsScene": one card per difficulty with its progress, each opening its level pages.</summary>
public static class DifficultLevelsScreen
{
    public const string ScreenName = "DifficultLevelsScene";

    public static void Register(GameRuntime runtime) => runtime.Screens.Register(ScreenName, Build);

    private static void Build(Scene scene)
    {
        scene.CreateObject("Main Camera").AddComponent<Camera>().BackgroundColor = Palette.SkyBottom;
        var canvas = Canvas(scene, "Canvas");
        Picture(canvas, "Background", Center, Vector2.Zero, scene.Runtime.Screen.Size, MenuArt.Sky);
        Text(canvas, "Title", Top, new Vector2(0, 64), new Vector2(800, 70), "Choose a difficulty", Title, Palette.Ink, bold: true);

        var screen = scene.CreateObject("DifficultLevelsScene");
        var source = screen.AddComponent<AudioSource>();
        var difficulty = screen.AddComponent<DifficultLevelsScene>();
        difficulty.buttonClickClip = Click;
        Button(canvas, "HomeButton", TopLeft, new Vector2(60, 60), new Vector2(80, 80), Palette.Primary, "", MenuArt.Home, () =>
        {
            ClickSound.Play(source, difficulty.buttonClickClip);
            scene.Runtime.LoadScreen("HomeScene1");
        });

        var easy = Card(canvas, "EasyLevelsButton", -390, Palette.Grass, "Easy", "Levels 1–60", 1, difficulty.EasyLevelsButton);
        var medium = Card(canvas, "MediumLevelsButton", 0, Palette.Primary, "Medium", "Levels 61–174", 2, difficulty.MediumLevelsButton);
        var hard = Card(canvas, "HardLevelsButton", 390, Palette.Danger, "Hard", "Levels 175–252", 3, difficulty.HardLevelsButton);
        (difficulty.levels1, difficulty.stars1, difficulty.score1) = Stats(easy, 60);
        (difficulty.levels2, difficulty.stars2, difficulty.score2) = Stats(medium, 114);
        (difficulty.levels3, difficulty.stars3, difficulty.score3) = Stats(hard, 78);
        difficulty.mediumLevelButton = medium;
        difficulty.hardLevelButton = hard;
        difficulty.mediumLevelMask = Mask(medium, "MediumLevelMask");
        difficulty.hardLevelMask = Mask(hard, "HardLevelMask");
    }

    private static Button Card(GameObject canvas, string name, float x, Color color, string title, string range, int pips, Action click)
    {
        var button = Button(canvas, name, Center, new Vector2(x, 40), new Vector2(340, 470), color, "", null, click);
        button.GameObject.Require<Image>().CornerRadius = 24f;
        var card = button.GameObject;
        Text(card, "Name", Top, new Vector2(0, 48), new Vector2(300, 60), title, Title, Color.White, bold: true);
        Text(card, "Range", Top, new Vector2(0, 96), new Vector2(300, 30), range, Small, Color.White);
        for (int i = 0; i < 3; i++)
        {
            Picture(card, "Pip" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Top,
                new Vector2((i - 1) * 30f, 132), new Vector2(22, 22), MenuArt.Disc, Color.White.WithAlpha(i < pips ? 1f : 0.35f));
        }

        Text(card, "Play", Top, new Vector2(16, 430), new Vector2(200, 40), "Play", Body, Color.White, bold: true);
        Picture(card, "PlayIcon", Top, new Vector2(-42, 430), new Vector2(30, 30), MenuArt.Play);
        return button;
    }

    private static (Label Levels, Label Stars, Label Score) Stats(Button card, int levelCount)
    {
        var panel = Box(card.GameObject, "Progress", Top, new Vector2(0, 282), new Vector2(290, 220));
        var face = panel.AddComponent<Image>();
        face.Color = Palette.PanelLight;
        face.CornerRadius = 16f;
        face.BlocksPointer = false;

        var levels = Text(panel, "Levels", Top, new Vector2(0, 44), new Vector2(260, 56), "0", Title, Palette.Ink, bold: true);
        Text(panel, "LevelsCaption", Top, new Vector2(0, 88), new Vector2(260, 26),
            "of " + levelCount.ToString(System.Globalization.CultureInfo.InvariantCulture) + " levels done", Small, Palette.Ink);
        Picture(panel, "StarIcon", TopLeft, new Vector2(52, 140), new Vector2(34, 34), MenuArt.Star);
        var stars = Text(panel, "Stars", TopLeft, new Vector2(165, 140), new Vector2(170, 40), "Stars 0", Body, Palette.Ink, bold: true);
        stars.Alignment = TextAlignment.Left;
        Text(panel, "ScoreCaption", TopLeft, new Vector2(78, 188), new Vector2(100, 30), "Score", Small, Palette.Ink);
        var score = Text(panel, "Score", TopLeft, new Vector2(195, 188), new Vector2(150, 30), "0", Body, Palette.Ink, bold: true);
        score.Alignment = TextAlignment.Left;
        return (levels, stars, score);
    }

    private static GameObject Mask(Button card, string name)
    {
        card.Interactable = false;
        var mask = Fill(card.GameObject, name);
        var shade = mask.AddComponent<Image>();
        shade.Color = Color.Black.WithAlpha(0.55f);
        shade.CornerRadius = 24f;
        Picture(mask, "Padlock", Center, Vector2.Zero, new Vector2(96, 96), MenuArt.Padlock);
        return mask;
    }
}
