/*
 * Builds the scoreboard scene: a scrolling list on a lower canvas, and a frame with header,
 * footer, headings and popups on an upper one. Build lays out the visible parts first, then
 * creates the two controllers and gives them the objects they work on. Two buttons are made before
 * their controller exists, so they start with empty handlers that are replaced once it does. The
 * scene opens in its loading state, with the loading popup shown and the empty-board message
 * hidden.
 */
using System.Numerics;
using Vorrel.Game.Content.Art;
using Vorrel.Game.Content.Ui;
using Vorrel.Game.Scoreboard;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.Screens.Scoreboard;

/// <summary>
/// "AllTimesTopScorersScene": the title of the board, a scrolling list of the best 200 and the loading and
/// no-connection popups. The list sits on its own canvas under the frame, whose bands hide rows cut at the edges.
/// </summary>
public static class AllTimesTopScorersScreen
{
    public const string Name = "AllTimesTopScorersScene";
    /// <summary>
    /// Header and footer heights set both the bands and the list's margins, so the list fills
    /// exactly the space between the bands.
    /// </summary>
    private const float HeaderHeight = 150f;
    private const float FooterHeight = 40f;
    private const float ListWidth = 1040f;

    public static void Register(GameRuntime runtime) => runtime.Screens.Register(Name, Build);

    private static void Build(Scene scene)
    {
        scene.CreateObject("Main Camera").AddComponent<Camera>().BackgroundColor = Palette.SkyBottom;
        var listCanvas = UiKit.Canvas(scene, "ListCanvas");
        var listObject = listCanvas.AddChild("UserList");
        var listRect = listObject.AddComponent<UiRect>();
        // Y runs downwards here. The anchors span the full canvas height, the pivot is the top
        // edge, and the negative size takes off both margins: on a canvas 720 high the list is 530
        // high, from 150 down to 680.
        listRect.AnchorMin = new Vector2(0.5f, 0f);
        listRect.AnchorMax = new Vector2(0.5f, 1f);
        listRect.Pivot = new Vector2(0.5f, 0f);
        listRect.AnchoredPosition = new Vector2(0f, HeaderHeight);
        listRect.SizeDelta = new Vector2(ListWidth, -(HeaderHeight + FooterHeight));
        var list = listObject.AddComponent<ScrollList>();
        // Taken from the template's own constant, so the list's row spacing and the height of the
        // row contents cannot drift apart.
        list.RowHeight = ScoreRowTemplate.Height;

        // Sort order 1 puts this canvas above the list, which lets the bands cover rows that
        // scroll past the edges.
        var frame = UiKit.Canvas(scene, "Canvas", sortOrder: 1);
        Band(frame, "Header", UiKit.Top, HeaderHeight);
        Band(frame, "Footer", UiKit.Bottom, FooterHeight);
        var title = UiKit.Label(frame, "TitleValue", "Scoreboard", TypeSize.Title, UiKit.Top, new Vector2(0f, 50f), new Vector2(800f, 70f));
        Headings(frame);
        // The empty handler is a stopgap until the buttons controller is created below; SetClick
        // then replaces it.
        var home = UiButtons.OnEscape(UiButtons.Round(frame, "HomeButton", UiIcon.Home, ButtonStyle.Secondary, UiKit.TopLeft,
            new Vector2(70f, 50f), 72f, () => { }));

        var loading = UiPopups.Create(frame, "LoadingPopUp", "Loading", new Vector2(560f, 260f), onClose: null);
        UiKit.Label(loading.Body, "Message", "Fetching the scoreboard...", TypeSize.Body, UiKit.Center, Vector2.Zero, new Vector2(500f, 60f));
        // The wait can be long or endless (an empty board): the home button stays reachable.
        loading.Popup.Modal = false;
        loading.Root.SetActive(true);
        // Passing a close handler, even an empty one, is what the non-null CloseButton below
        // relies on. Closing this message ends up running the same action as the home button.
        var unable = UiPopups.Message(frame, "UnableToConnectPopUp", "No connection",
            "The scoreboard cannot be reached right now. Please try again later.", () => { });

        var buttons = scene.CreateObject("FirebaseButtonsController").AddComponent<FirebaseButtonsController>();
        buttons.tileValue = title;
        buttons.loadingPopUp = loading.Root;
        buttons.UnableToConnectPopUp = unable.Root;
        home.SetClick(buttons.HomeButton);
        unable.CloseButton!.SetClick(buttons.HomeButton);

        var controller = scene.CreateObject("UserListController").AddComponent<UserListController>();
        // One template serves the whole list; the controller receives it together with the list
        // that holds the rows.
        controller.userTemplate = ScoreRowTemplate.Create(BoardBallPictures.All);
        controller.rows = list;
        var empty = UiKit.Label(frame, "EmptyBoardMessage", "No scores here yet. Play a game to get on the board!", TypeSize.Body,
            UiKit.Center, new Vector2(0f, 40f), new Vector2(900f, 60f), Palette.Ink.WithAlpha(0.75f));
        empty.GameObject.SetActive(false);
        controller.emptyBoardMessage = empty.GameObject;
    }

    private static void Band(GameObject frame, string name, Vector2 anchor, float height)
    {
        // Shifts the band inwards by half its height so that it lies flush with its edge: 75 down
        // for the header, 20 up for the footer. The colour matches the camera background, so the
        // bands blend in.
        var band = UiKit.Panel(frame, name, anchor, new Vector2(0f, anchor.Y == 0f ? height / 2f : -height / 2f),
            new Vector2(1400f, height), Palette.SkyBottom, shadow: false);
        // Rounded corners would let rows show through at the ends of the band.
        band.CornerRadius = 0f;
        band.BlocksPointer = false;
    }

    private static void Headings(GameObject frame)
    {
        var color = Palette.Ink.WithAlpha(0.7f);
        // Left edge of the centred list on a 1280-wide canvas: (1280 - 1040) / 2 = 120. The
        // offsets 70, 470 and -130 added below repeat those of the row's labels in
        // ScoreRowTemplate, so rank, name and score sit at 190, 590 and 1030. Move a column in
        // both places.
        float left = (1280f - ListWidth) / 2f;
        UiKit.Label(frame, "RankHeading", "Rank", TypeSize.Small, UiKit.TopLeft, new Vector2(left + 70f, 125f), new Vector2(110f, 30f), color);
        UiKit.Label(frame, "NameHeading", "Player", TypeSize.Small, UiKit.TopLeft, new Vector2(left + 470f, 125f), new Vector2(560f, 30f),
            color, TextAlignment.Left);
        UiKit.Label(frame, "ScoreHeading", "Score", TypeSize.Small, UiKit.TopLeft, new Vector2(left + ListWidth - 130f, 125f),
            new Vector2(220f, 30f), color, TextAlignment.Right);
    }
}
