/*
 * Registers a builder for each level page; the builder fills a scene with backdrop, header, tile
 * grid, page arrows and popups, all tied to one LevelsUIManager. Build creates that manager first,
 * because the helpers bind its methods to their buttons, and then stores the objects they return
 * in its fields. Only the first page also gets the instructions popup and its controller.
 */
using System.Globalization;
using System.Numerics;
using Vorrel.Game.Catapult.Pages;
using Vorrel.Game.Content.Art;
using Vorrel.Game.Content.Ui;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens;

/// <summary>The twelve level pages "LevelsScene", "LevelsScene2" … "LevelsScene12": a grid of tiles per page.</summary>
public static class LevelsScreens
{
    private const float Gap = 22f;

    public static void Register(GameRuntime runtime)
    {
        for (int page = 1; page <= LevelPages.Count; page++)
        {
            // Each lambda needs its own copy. The loop variable is shared, so capturing it would
            // make every screen build with the value left after the loop, LevelPages.Count + 1.
            int thisPage = page;
            runtime.Screens.Register(LevelPages.ScreenName(page), scene => Build(scene, thisPage));
        }
    }

    private static void Build(Scene scene, int page)
    {
        scene.CreateObject("Main Camera").AddComponent<Camera>().BackgroundColor = Palette.SkyBottom;
        var canvas = MenuBackdrop.Create(scene);

        var manager = scene.CreateObject("LevelsUIManager");
        var source = manager.AddComponent<AudioSource>();
        var levels = manager.AddComponent<LevelsUIManager>();
        levels.minLevelValue = LevelPages.MinLevelValue(page);
        levels.startSprite = UiIcons.StarSprite(filled: true);
        levels.buttonClickClip = GameAudio.Get(GameSounds.Click);

        // The popups sit on a canvas of their own with its own sort order, apart from the page's
        // canvas; page one puts its instructions here too.
        var popups = UiKit.Canvas(scene, "PopupCanvas", sortOrder: 10);
        var resetPopup = AddResetPopup(popups, levels, source);
        levels.levelsDamagedPopup = AddDamagedPopup(popups, levels);
        AddHeader(canvas, page, levels, source, resetPopup);
        int count = LevelPages.LevelCount(page);
        // A page of 24 levels is laid out as 8 by 3. Any other count gets 6 columns, so 18 levels
        // would also make 3 rows.
        int columns = count == 24 ? 8 : 6;
        var container = AddGrid(canvas, count, columns, out levels.levelButtons);
        // The grid starts inactive, so its tiles neither show nor take clicks until something
        // activates the container, which the manager holds from the next line on.
        container.SetActive(false);
        levels.levelsContainer = container;
        // Placed at the same (0, 40) as the grid panel, so the message stands where the tiles will
        // appear.
        levels.loadingMessage = UiKit.Label(canvas, "LoadingMessage", "Loading levels…", TypeSize.Title, UiKit.Center,
            new Vector2(0, 40), new Vector2(700, 70)).GameObject;

        var side = new Vector2(64, 120);
        // The first page has no previous arrow and the last has no next one, which keeps page - 1
        // and page + 1 within 1 to LevelPages.Count. These lambdas can capture page directly, as
        // it is a parameter that is not reassigned.
        if (page > 1)
        {
            MenuButtons.Round(canvas, "PreviousPageButton", MenuArt.ArrowLeft, ButtonStyle.Secondary, new Vector2(0f, 0.5f),
                new Vector2(46, 40), side, () => levels.PreviousLevel(page - 1));
        }

        if (page < LevelPages.Count)
        {
            MenuButtons.Round(canvas, "NextPageButton", MenuArt.ArrowRight, ButtonStyle.Secondary, new Vector2(1f, 0.5f),
                new Vector2(-46, 40), side, () => levels.NextLevel(page + 1));
        }

        var keyboard = manager.AddComponent<LevelGridKeyboard>();
        // The keyboard gets the same array and column count the grid was built with, so this has
        // to come after AddGrid.
        keyboard.tiles = levels.levelButtons;
        keyboard.columns = columns;
        if (page == 1)
        {
            // The controller comes first because the popup's close action is one of its methods;
            // the finished popup is then stored back on it.
            var instructions = manager.AddComponent<InstructionsController>();
            instructions.instructionsPopup = InstructionsPopup.Build(popups, instructions.CloseInstructionsPopupButton);
        }
    }

    private static void AddHeader(GameObject canvas, int page, LevelsUIManager levels, AudioSource source, GameObject resetPopup)
    {
        var difficulty = LevelPages.DifficultyOf(page);
        int first = LevelPages.FirstLevel(page);
        // Both ranges count from one and include their ends. If a difficulty began at page 5, page
        // 6 would read 6 - 5 + 1 = "Page 2"; a first level of 25 on a page of 24 would read
        // "Levels 25–48".
        string range = string.Create(CultureInfo.InvariantCulture,
            $"Page {page - LevelPages.FirstPageOf(difficulty) + 1} of {LevelPages.PagesIn(difficulty)}  ·  Levels {first}–{first + LevelPages.LevelCount(page) - 1}");
        UiKit.Label(canvas, "DifficultyTitle", difficulty.ToString(), TypeSize.Title, UiKit.Top, new Vector2(0, 56), new Vector2(600, 60));
        UiKit.Label(canvas, "PageNumber", range, TypeSize.Small, UiKit.Top, new Vector2(0, 104), new Vector2(600, 30));

        UiButtons.OnEscape(UiButtons.Round(canvas, "HomeButton", UiIcon.Home, ButtonStyle.Primary, UiKit.TopLeft, new Vector2(60, 60), 80f, levels.HomeSceneButton));
        MenuButtons.Text(canvas, "BallsButton", "Balls", ButtonStyle.Primary, MenuArt.Ball, UiKit.TopRight, new Vector2(-116, 60),
            new Vector2(170, 80), levels.BallsSceneButton);
        UiButtons.Text(canvas, "ResetButton", "Reset", ButtonStyle.Danger, UiIcon.Replay, UiKit.TopRight, new Vector2(-296, 60),
            new Vector2(160, 64), () =>
            {
                // The clip is read from the manager at the moment of the click. This button only
                // opens the popup; the reset itself is bound to the button inside it.
                ClickSound.Play(source, levels.buttonClickClip);
                resetPopup.SetActive(true);
            });
    }

    /// <summary>
    /// Returns the panel and hands out the tiles row by row, left to right, so a tile's array index
    /// is its zero-based place on the page.
    /// </summary>
    private static GameObject AddGrid(GameObject canvas, int count, int columns, out Button[] tiles)
    {
        // Integer division rounded up: 20 levels in 6 columns give (20 + 5) / 6 = 4 rows, the last
        // holding two tiles.
        int rows = (count + columns - 1) / columns;
        // Gaps lie only between tiles, hence columns - 1. Eight columns take 8 * 112 + 7 * 22 =
        // 1050, and the panel's extra 60 leaves a margin of 30 on each side.
        float width = (columns * LevelTileBuilder.Size) + ((columns - 1) * Gap);
        float height = (rows * LevelTileBuilder.Size) + ((rows - 1) * Gap);
        var panel = UiKit.Panel(canvas, "LevelsContainer", UiKit.Center, new Vector2(0, 40), new Vector2(width + 60, height + 60),
            Palette.PanelLight.WithAlpha(0.9f));
        panel.CornerRadius = 24f;
        panel.BlocksPointer = false;

        tiles = new Button[count];
        for (int i = 0; i < count; i++)
        {
            // Subtracting half the last index centres the full grid on the panel. With 8 columns
            // and a step of 134, column 0 sits at -3.5 * 134 = -469 and column 7 at 469. The 2f
            // matters: integer division would push an even number of columns half a step to the
            // right. A short last row fills from the left.
            float x = ((i % columns) - ((columns - 1) / 2f)) * (LevelTileBuilder.Size + Gap);
            float y = ((i / columns) - ((rows - 1) / 2f)) * (LevelTileBuilder.Size + Gap);
            tiles[i] = LevelTileBuilder.Build(panel.GameObject, i, new Vector2(x, y));
        }

        return panel.GameObject;
    }

    private static GameObject AddDamagedPopup(GameObject canvas, LevelsUIManager levels)
    {
        // With no close action the popup can be left only through its two buttons, starting over
        // or going home.
        var parts = UiPopups.Create(canvas, "LevelsDamagedPopup", "Levels Unreadable", new Vector2(720, 380), onClose: null);
        var text = UiKit.Label(parts.Body, "Message", PlayerNotices.LevelsUnreadable, TypeSize.Small, UiKit.Top, new Vector2(0, 80),
            new Vector2(660, 150));
        text.Wrap = true;
        UiButtons.Text(parts.Body, "StartLevelsOverButton", "Start the levels over", ButtonStyle.Danger, UiIcon.Replay, UiKit.Bottom,
            new Vector2(-120, -50), new Vector2(360, 72), levels.StartLevelsOver);
        UiButtons.Round(parts.Body, "DamagedHomeButton", UiIcon.Home, ButtonStyle.Primary, UiKit.Bottom, new Vector2(170, -50), 72f,
            levels.HomeSceneButton);
        return parts.Root;
    }

    private static GameObject AddResetPopup(GameObject canvas, LevelsUIManager levels, AudioSource source)
    {
        // UiPopups.Create wants the cancel action before it has returned the root, so Cancel reads
        // the root from this captured variable, filled in right after the call. Cancel must not
        // run before that assignment, or root would still be null.
        GameObject? root = null;
        void Cancel()
        {
            ClickSound.Play(source, levels.buttonClickClip);
            root!.SetActive(false);
        }

        var parts = UiPopups.Create(canvas, "ResetPopup", "Reset levels?", new Vector2(640, 380), Cancel);
        root = parts.Root;
        var text = UiKit.Label(parts.Body, "Message", "All stars and scores will be lost. Only the first level of each difficulty stays open.",
            TypeSize.Body, UiKit.Center, new Vector2(0, -40), new Vector2(560, 120));
        text.Wrap = true;
        UiButtons.Text(parts.Body, "ResetLevelsButton", "Reset", ButtonStyle.Danger, UiIcon.Replay, UiKit.Center, new Vector2(-130, 90),
            new Vector2(220, 76), levels.ResetLevels);
        UiButtons.Text(parts.Body, "CancelResetButton", "Cancel", ButtonStyle.Secondary, UiIcon.Close, UiKit.Center, new Vector2(130, 90),
            new Vector2(220, 76), Cancel);
        return root;
    }
}
