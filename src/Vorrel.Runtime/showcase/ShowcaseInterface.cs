/*
 * Builds the showcase's canvas in one pass: title and paragraph, then a panel whose widgets are
 * stacked by Row, and a popup that starts inactive. The helpers create an object with its
 * components and leave placing it to the caller. Build also wires the widgets to the
 * ShowcaseDirector, handing it the coin label and the popup it drives. The layout is chosen from
 * the orientation at build time, so Rotate changes that and loads the screen again.
 */
using System.Numerics;

namespace Vorrel.Runtime;

/// <summary>The showcase's interface: a title, a wrapped paragraph, and a panel with every widget.</summary>
internal static class ShowcaseInterface
{
    private const float Margin = 24f;
    private const float PanelWidth = 380f;
    private const float PanelHeight = 520f;

    public static void Build(Scene scene, ShowcaseArt art, ShowcaseDirector director)
    {
        bool portrait = scene.Runtime.Screen.Orientation == Orientation.Portrait;
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UiRect>().Stretch();

        var title = Text(canvas, "Title", "Runtime Showcase", 48, bold: true, TextAlignment.Left);
        TopLeft(title, new Vector2(Margin, Margin), new Vector2(600, 60));
        var about = Text(canvas, "About", "Sprites, lines, trails, particles and animators in the world; " +
            "labels, images, buttons, a dropdown, an input field and a popup above it.", 20, bold: false, TextAlignment.TopLeft);
        about.Require<Label>().Wrap = true;
        // The portrait width of 672 is a 720 wide screen less a 24 margin on each side, the same
        // sum the portrait panel uses.
        TopLeft(about, new Vector2(Margin, 92), new Vector2(portrait ? 672 : 580, 60));

        var panel = Panel(canvas, "Panel", Color.White.WithAlpha(0.96f));
        var panelRect = panel.Require<UiRect>();
        if (portrait)
        {
            // The centre lies 170 + 260 = 430 below the top edge, so the panel covers y 170 to 690
            // and starts below the paragraph, which ends at 152.
            panelRect.Place(new Vector2(0.5f, 0f), new Vector2(0, 170 + (PanelHeight / 2f)), new Vector2(720 - (2 * Margin), PanelHeight));
        }
        else
        {
            // Anchored to the top right corner: the centre is 214 left of the edge and 284 down,
            // which leaves the 24 margin on both sides.
            panelRect.Place(new Vector2(1f, 0f), new Vector2(-Margin - (PanelWidth / 2f), Margin + (PanelHeight / 2f)), new Vector2(PanelWidth, PanelHeight));
        }

        var coin = panel.AddChild("CoinIcon");
        coin.AddComponent<UiRect>().Place(new Vector2(0f, 0f), new Vector2(44, 40), new Vector2(40, 40));
        coin.AddComponent<Image>().Sprite = art.Coin;
        // The starting text repeats the director's initial coin count; change both together, or
        // the number jumps at the first count.
        var count = Text(panel, "CoinCount", "1250", 28, bold: true, TextAlignment.Left);
        count.Require<UiRect>().Place(new Vector2(0f, 0f), new Vector2(184, 40), new Vector2(200, 40));
        director.CoinLabel = count.Require<Label>();

        // Top of the first row, below the coin line. Six rows of 68 start at 92, 160, 228, 296,
        // 364 and 432; the last ends at 488, so a seventh would run past the panel's 520.
        float y = 92f;
        // Gets no click sound, since Throw plays its own whoosh.
        Row(ButtonObject(panel, "ThrowButton", "Throw", ShowcaseArt.Orange, director.Throw), ref y);
        Action click = () => director.Play(GameSounds.Click);
        // Built before its button, because the handler below binds to this popup's Show.
        var popup = BuildPopup(canvas, () => director.Play(GameSounds.Click));
        director.Popup = popup;
        // Combined delegates run left to right, so the click sound starts before the action.
        Row(ButtonObject(panel, "PopupButton", "Show popup", ShowcaseArt.Teal, click + popup.Show), ref y);
        Row(ButtonObject(panel, "RotateButton", "Rotate", ShowcaseArt.Teal, click + (() => Rotate(scene.Runtime))), ref y);
        var locked = ButtonObject(panel, "LockedButton", "Locked", ShowcaseArt.Teal, () => { });
        locked.Require<Button>().Interactable = false;
        Row(locked, ref y);

        var dropdownObject = panel.AddChild("BallDropdown");
        dropdownObject.AddComponent<UiRect>();
        var dropdown = dropdownObject.AddComponent<Dropdown>();
        // Indexed by the dropdown's option, so the order must match the options below. The first
        // tint is white, not orange, because the ball's sprite is already drawn orange.
        Color[] tints = [Color.White, Color.FromHex("#19B3A6"), Color.FromHex("#FFC83D")];
        dropdown.AddOptions([new("Orange ball", art.Swatch("orange", ShowcaseArt.Orange)),
            new("Teal ball", art.Swatch("teal", ShowcaseArt.Teal)), new("Gold ball", art.Swatch("gold", ShowcaseArt.Gold))]);
        dropdown.ValueChanged += index => director.TintBall(tints[index]);
        Row(dropdownObject, ref y);

        var fieldObject = panel.AddChild("NameField");
        fieldObject.AddComponent<UiRect>();
        var field = fieldObject.AddComponent<InputField>();
        field.Placeholder = "Your name";
        field.MaxLength = 16;
        Row(fieldObject, ref y);
    }

    private static void Rotate(GameRuntime runtime)
    {
        var screen = runtime.Screen;
        // Set before the load, because Build reads the orientation to choose its layout.
        screen.Orientation = screen.Orientation == Orientation.Landscape ? Orientation.Portrait : Orientation.Landscape;
        runtime.LoadScreen(RuntimeShowcase.ScreenName);
    }

    private static Popup BuildPopup(GameObject canvas, Action click)
    {
        var root = Panel(canvas, "ShowcasePopup", Color.White);
        root.Require<UiRect>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(520, 300));
        var popup = root.AddComponent<Popup>();
        var heading = Text(root, "PopupTitle", "A popup", 48, bold: true, TextAlignment.Center);
        heading.Require<UiRect>().Place(new Vector2(0.5f, 0f), new Vector2(0, 60), new Vector2(460, 60));
        var body = Text(root, "PopupText", "It scales in, dims what lies below, and Escape closes it.", 20, bold: false, TextAlignment.Center);
        body.Require<Label>().Wrap = true;
        body.Require<UiRect>().Place(new Vector2(0.5f, 0f), new Vector2(0, 136), new Vector2(440, 60));
        var close = ButtonObject(root, "ClosePopupButton", "Close", ShowcaseArt.Orange, click + popup.Hide);
        // Anchored to the bottom edge, so the negative offset moves it up: in the 300 high popup
        // it covers y 212 to 276, clear of the text that ends at 166.
        close.Require<UiRect>().Place(new Vector2(0.5f, 1f), new Vector2(0, -56), new Vector2(220, 64));
        popup.CloseButton = close.Require<Button>();
        // Done after the popup is fully assembled; it stays hidden until the director or the popup
        // button calls Show.
        root.SetActive(false);
        return popup;
    }

    /// <summary>
    /// Returns the button unplaced; the caller positions it with Row or Place, and the stretched
    /// caption follows its size. ReplayInput finds buttons by object name, so renaming one breaks
    /// any replay that clicks it.
    /// </summary>
    private static GameObject ButtonObject(GameObject parent, string name, string caption, Color color, Action click)
    {
        var button = parent.AddChild(name);
        button.AddComponent<UiRect>();
        var face = button.AddComponent<Image>();
        face.Color = color;
        face.Shadow = true;
        button.AddComponent<Button>().AddClick(click);
        var label = Text(button, "Label", caption, 28, bold: true, TextAlignment.Center);
        label.Require<Label>().Color = Color.White;
        label.Require<UiRect>().Stretch();
        return button;
    }

    private static GameObject Panel(GameObject parent, string name, Color color)
    {
        var panel = parent.AddChild(name);
        panel.AddComponent<UiRect>();
        var image = panel.AddComponent<Image>();
        image.Color = color;
        image.Shadow = true;
        return panel;
    }

    private static GameObject Text(GameObject parent, string name, string text, float size, bool bold, TextAlignment alignment)
    {
        var created = parent.AddChild(name);
        created.AddComponent<UiRect>();
        var label = created.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Bold = bold;
        label.Alignment = alignment;
        return created;
    }

    /// <summary>
    /// Place takes the centre, so half the size is added to the wanted corner: the title at (24,
    /// 24) sized 600 by 60 gets its centre at (324, 54).
    /// </summary>
    private static void TopLeft(GameObject widget, Vector2 at, Vector2 size) =>
        widget.Require<UiRect>().Place(Vector2.Zero, at + (size / 2f), size);

    /// <summary>Places a full-width row of the panel at <paramref name="y"/> and moves down past it.</summary>
    private static void Row(GameObject widget, ref float y)
    {
        // The anchors span the panel's width, so a size delta of -48 leaves 24 free on each side:
        // 332 wide in the 380 panel, 624 in the portrait one. The pivot is central, hence y plus
        // half of the 56 height, and the step of 68 adds a gap of 12.
        var rect = widget.Require<UiRect>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = new Vector2(0, y + 28);
        rect.SizeDelta = new Vector2(-48, 56);
        y += 68f;
    }
}
