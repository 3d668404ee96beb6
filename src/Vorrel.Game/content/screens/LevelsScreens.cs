using System.Globalization;
using System.Numerics;
using Vorrel.Game.Catapult.Pages;
using Vorrel.Game.Content.Art;
using Vorrel.Runtime;
using static Vorrel.Game.Content.Screens.MenuWidgets;

namespace Vorrel.Game.Content.Screens;

/// <summary>The twelve level pages "LevelsScene", "LevelsScene2" … "LevelsScene12": a grid of tiles per page.</summary>
public static class LevelsScreens
{
    private const float Gap = 22f;

    public static void Register(GameRuntime runtime)
    {
        for (int page = 1; page <= LevelPages.Count; page++)
        {
            int thisPage = page;
            runtime.Screens.Register(LevelPages.ScreenName(page), scene => Build(scene, thisPage));
        }
    }

    private static void Build(Scene scene, int page)
    {
        scene.CreateObject("Main Camera").AddComponent<Camera>().BackgroundColor = Palette.SkyBottom;
        var canvas = Canvas(scene, "Canvas");
        Picture(canvas, "Background", Center, Vector2.Zero, scene.Runtime.Screen.Size, MenuArt.Sky);

        var manager = scene.CreateObject("LevelsUIManager");
        var source = manager.AddComponent<AudioSource>();
        var levels = manager.AddComponent<LevelsUIManager>();
        levels.minLevelValue = LevelPages.MinLevelValue(page);
        levels.startSprite = MenuArt.Star;
        levels.buttonClickClip = Click;

        var popups = Canvas(scene, "PopupCanvas", order: 10);
        var resetPopup = AddResetPopup(popups, levels, source);
        AddHeader(canvas, page, levels, source, resetPopup);
        int count = LevelPages.LevelCount(page);
        int columns = count == 24 ? 8 : 6;
        var container = AddGrid(canvas, count, columns, out levels.levelButtons);
        container.SetActive(false);
        levels.levelsContainer = container;
        levels.loadingMessage = Text(canvas, "LoadingMessage", Center, new Vector2(0, 40), new Vector2(600, 60),
            "Loading levels…", Body, Palette.Ink, bold: true).GameObject;

        if (page > 1)
        {
            Button(canvas, "PreviousPageButton", new Vector2(0f, 0.5f), new Vector2(44, 40), new Vector2(64, 120),
                Palette.Secondary, "", MenuArt.ArrowLeft, () => levels.PreviousLevel(page - 1));
        }

        if (page < LevelPages.Count)
        {
            Button(canvas, "NextPageButton", new Vector2(1f, 0.5f), new Vector2(-44, 40), new Vector2(64, 120),
                Palette.Secondary, "", MenuArt.ArrowRight, () => levels.NextLevel(page + 1));
        }

        var keyboard = manager.AddComponent<LevelGridKeyboard>();
        keyboard.tiles = levels.levelButtons;
        keyboard.columns = columns;

        if (page == 1)
        {
            var instructions = manager.AddComponent<InstructionsController>();
            instructions.instructionsPopup = InstructionsPopup.Build(popups, instructions.CloseInstructionsPopupButton);
        }
    }

    private static void AddHeader(GameObject canvas, int page, LevelsUIManager levels, AudioSource source, GameObject resetPopup)
    {
        var difficulty = LevelPages.DifficultyOf(page);
        int pageInDifficulty = page - LevelPages.FirstPageOf(difficulty) + 1;
        int first = LevelPages.FirstLevel(page);
        string range = string.Create(CultureInfo.InvariantCulture,
            $"Page {pageInDifficulty} of {LevelPages.PagesIn(difficulty)}  ·  Levels {first}–{first + LevelPages.LevelCount(page) - 1}");
        Text(canvas, "DifficultyTitle", Top, new Vector2(0, 58), new Vector2(600, 60), difficulty.ToString(), Title, Palette.Ink, bold: true);
        Text(canvas, "PageNumber", Top, new Vector2(0, 108), new Vector2(600, 30), range, Small, Palette.Ink);

        Button(canvas, "HomeButton", TopLeft, new Vector2(60, 60), new Vector2(80, 80), Palette.Primary, "", MenuArt.Home, levels.HomeSceneButton);
        Button(canvas, "BallsButton", TopRight, new Vector2(-120, 60), new Vector2(180, 80), Palette.Primary, "Balls", MenuArt.Ball, levels.BallsSceneButton);
        Button(canvas, "ResetButton", TopRight, new Vector2(-290, 60), new Vector2(120, 64), Palette.Danger, "Reset", null, () =>
        {
            ClickSound.Play(source, levels.buttonClickClip);
            resetPopup.SetActive(true);
        });
    }

    private static GameObject AddGrid(GameObject canvas, int count, int columns, out Button[] tiles)
    {
        int rows = (count + columns - 1) / columns;
        float width = (columns * LevelTileBuilder.Size) + ((columns - 1) * Gap);
        float height = (rows * LevelTileBuilder.Size) + ((rows - 1) * Gap);
        var container = Box(canvas, "LevelsContainer", Center, new Vector2(0, 40), new Vector2(width + 60, height + 60));
        var panel = container.AddComponent<Image>();
        panel.Color = Palette.PanelLight.WithAlpha(0.92f);
        panel.CornerRadius = 24f;
        panel.Shadow = true;
        panel.BlocksPointer = false;

        tiles = new Button[count];
        for (int i = 0; i < count; i++)
        {
            float x = ((i % columns) - ((columns - 1) / 2f)) * (LevelTileBuilder.Size + Gap);
            float y = ((i / columns) - ((rows - 1) / 2f)) * (LevelTileBuilder.Size + Gap);
            tiles[i] = LevelTileBuilder.Build(container, i, new Vector2(x, y));
        }

        return container;
    }

    private static GameObject AddResetPopup(GameObject canvas, LevelsUIManager levels, AudioSource source)
    {
        var popup = Popup(canvas, "ResetPopup", new Vector2(640, 360), "Reset levels?", out var card);
        var text = Text(card, "Message", Center, new Vector2(0, -10), new Vector2(560, 100),
            "All stars and scores will be lost. Only level 1 stays open.", Body, Palette.Ink);
        text.Wrap = true;
        Button(card, "ResetLevelsButton", Center, new Vector2(-130, 110), new Vector2(220, 76), Palette.Danger, "Reset", MenuArt.Replay, levels.ResetLevels);
        var cancel = Button(card, "CancelResetButton", Center, new Vector2(130, 110), new Vector2(220, 76), Palette.Secondary, "Cancel", MenuArt.Close, () =>
        {
            ClickSound.Play(source, levels.buttonClickClip);
            popup.SetActive(false);
        });
        popup.Require<Popup>().CloseButton = cancel;
        return popup;
    }
}
