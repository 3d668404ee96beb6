/*
 * Checks what the interface draws, and in which order, by reading the draw list instead of pixels.
 * The drawing tests build canvases in a TestWorld, may change a label or play input through the
 * driver, and then call Draw, which asks for the list anew. One test skips the world and asks a
 * Label for its lines directly. The expected positions rest on a 1280 by 720 screen with Y growing
 * downward.
 */
using System.Numerics;
using Vorrel.Runtime;

namespace Vorrel.Runtime.Tests;

public class InterfaceDrawingTests
{
    /// <summary>
    /// Copies the commands one by one into a list, since the tests query them with LINQ. Call it
    /// again after each change; a list already returned does not gain new commands.
    /// </summary>
    private static List<UiDrawCommand> Draw(TestWorld ui)
    {
        var list = ui.Runtime.Interface.BuildDrawList();
        var commands = new List<UiDrawCommand>();
        for (int i = 0; i < list.Count; i++)
        {
            commands.Add(list[i]);
        }

        return commands;
    }

    [Fact]
    public void Canvases_draw_in_sort_order_and_children_over_parents_with_anchored_layout()
    {
        var ui = new TestWorld(scene =>
        {
            var top = UiFixture.Canvas(scene, sortOrder: 2);
            top.AddChild("Banner").AddComponent<UiRect>().Stretch();
            top.Find("Banner")!.AddComponent<Image>().Color = Color.Black;
            var bottom = UiFixture.Canvas(scene, sortOrder: 1);
            var panel = bottom.AddChild("Panel");
            // Anchored to the corner at (1280, 720): the centre lies at (1170, 660), and taking
            // off half of 200 by 100 gives the corner (1070, 610) expected below.
            panel.AddComponent<UiRect>().Place(new Vector2(1, 1), new Vector2(-110, -60), new Vector2(200, 100));
            panel.AddComponent<Image>().Color = Color.White;
            var nested = panel.AddChild("Nested");
            // A canvas inside a canvas leaves its parent's order: Nested is added before Text, yet
            // its sort order of 3 puts it after both Text and Banner.
            nested.AddComponent<Canvas>().SortOrder = 3;
            nested.AddComponent<Image>().Color = Color.Clear;
            var label = panel.AddChild("Text");
            label.AddComponent<UiRect>().Stretch(10);
            label.AddComponent<Label>().Text = "Hi";
        });

        var commands = Draw(ui);

        Assert.Equal([UiDrawKind.Rect, UiDrawKind.Text, UiDrawKind.Rect, UiDrawKind.Rect], commands.Select(c => c.Kind));
        Assert.Equal(new Rect(1070, 610, 200, 100), commands[0].Rect);
        Assert.Equal(1080, commands[1].Rect.X);
        Assert.Equal([Color.Black, Color.Clear], commands.Skip(2).Select(c => c.Color));
    }

    [Fact]
    public void Wrapped_labels_break_at_spaces_to_fit_and_stack_their_lines()
    {
        var ui = new TestWorld(scene =>
        {
            var text = UiFixture.Widget(UiFixture.Canvas(scene), "Text", new Vector2(640, 360), new Vector2(150, 200));
            var label = text.AddComponent<Label>();
            label.FontSize = 20;
            label.Wrap = true;
            label.Text = "one two three four\nfive";
        });

        var lines = Draw(ui).Where(c => c.Kind == UiDrawKind.Text).ToList();

        // The word four would overflow the 150 wide box after "one two three", so it moves down;
        // the newline then gives five a line of its own.
        Assert.Equal(["one two three", "four", "five"], lines.Select(l => l.Text.ToString()));
        Assert.Equal(lines[0].Rect.Y + 25, lines[1].Rect.Y);
        Assert.Equal(360f, (lines[0].Rect.Y + lines[2].Rect.Bottom) / 2f, 3);
    }

    /// <summary>
    /// An empty text still has one line, and a trailing newline opens an empty last one. The space
    /// at a wrap is dropped, and a word wider than the limit stays whole on its own line.
    /// </summary>
    [Theory]
    [InlineData("", false, new[] { "" })]
    [InlineData("one\n", false, new[] { "one", "" })]
    [InlineData("one\n\ntwo", false, new[] { "one", "", "two" })]
    [InlineData("one two three four five", false, new[] { "one two three four five" })]
    [InlineData("one two three four five", true, new[] { "one two", "three four", "five" })]
    [InlineData("unbreakable-word x", true, new[] { "unbreakable-word", "x" })]
    public void Labels_break_lines_at_newlines_and_when_wrapping_at_the_last_space_that_fits(string text, bool wrap, string[] expected)
    {
        var label = new Label { Text = text, FontSize = 20, Wrap = wrap };

        var lines = label.LinesFor(120f, new FixedWidthTextMeasurer());

        Assert.Equal(expected, lines.Select(line => line.ToString()));
    }

    [Fact]
    public void Text_written_with_figures_reads_back_and_draws_until_plain_text_replaces_it()
    {
        // Assigned by the builder below, which the TestWorld constructor runs, so it is set before
        // the first use.
        Label label = null!;
        var ui = new TestWorld(scene =>
        {
            var text = UiFixture.Widget(UiFixture.Canvas(scene), "Text", new Vector2(640, 360), new Vector2(400, 60));
            label = text.AddComponent<Label>();
        });
        string DrawnLine() => Draw(ui).Single(c => c.Kind == UiDrawKind.Text).Text.ToString();

        label.SetText($"x{3} {1234.5f}m");
        Assert.Equal("x3 1234.5m", DrawnLine());
        Assert.Equal("x3 1234.5m", label.Text);

        label.SetText($"x{3} {1234.5f}m");
        // Much longer than what the label held before, so its storage must grow without losing
        // characters; long.MaxValue alone supplies 19 digits.
        label.SetText($"{long.MaxValue} and a long tail past the first buffer's room");
        Assert.Equal("9223372036854775807 and a long tail past the first buffer's room", DrawnLine());

        label.Text = "Plain";
        Assert.Equal("Plain", DrawnLine());
        label.SetText($"{7}");
        Assert.Equal("7", label.Text);
        Assert.Equal("7", DrawnLine());

        label.SetText($"{-12.345f:F1}°");
        Assert.Equal("-12.3°", DrawnLine());

        // A shown figure draws over the text, and stays whole while a longer text grows the buffers.
        label.SetShownText($"Coins {12}");
        label.SetText($"Coins {long.MaxValue} and a long tail past the buffers' room");
        Assert.Equal("Coins 12", DrawnLine());
        label.SetShownText($"Coins {13}");
        Assert.Equal("Coins 13", label.ShownText);
        Assert.Equal("Coins 13", DrawnLine());
        label.ShownText = null;
        Assert.Equal("Coins 9223372036854775807 and a long tail past the buffers' room", DrawnLine());
    }

    [Fact]
    public void Room_made_for_a_label_keeps_what_it_shows_and_its_characters_read_back_without_a_string()
    {
        Label label = null!;
        var ui = new TestWorld(scene =>
        {
            var text = UiFixture.Widget(UiFixture.Canvas(scene), "Text", new Vector2(640, 360), new Vector2(400, 60));
            label = text.AddComponent<Label>();
        });
        string DrawnLine() => Draw(ui).Single(c => c.Kind == UiDrawKind.Text).Text.ToString();

        label.SetText($"Coins {25}");
        label.SetShownText($"Coins {3}");
        // Making room must carry over both texts: the shown Coins 3 and the hidden Coins 25, which
        // is checked once the shown one is cleared.
        label.ReserveText(64);
        Assert.Equal("Coins 3", DrawnLine());

        label.ShownText = null;
        Assert.Equal("Coins 25", label.TextSpan.ToString());
        Assert.Equal("Coins 25", DrawnLine());

        // The first six characters, "Coins " with its space, are read from the label's own text
        // while its shown text is being written, so neither may disturb the other.
        label.SetShownText($"{label.TextSpan[..6]}{7}");
        Assert.Equal("Coins 7", DrawnLine());
        label.Text = "Plain";
        Assert.Equal("Plain", label.TextSpan.ToString());
    }

    [Fact]
    public void A_popup_grows_in_while_taking_clicks_at_once_and_a_pressed_button_squashes_sinks_and_tints()
    {
        var clicks = new List<string>();
        var ui = new TestWorld(scene =>
        {
            var popup = UiFixture.Widget(UiFixture.Canvas(scene), "Popup", new Vector2(640, 360), new Vector2(400, 300));
            popup.AddComponent<Popup>();
            popup.SetActive(false);
            UiFixture.Button(popup, "Ok", new Vector2(200, 150), clicks);
        });
        ui.Scene.FindIncludingInactive("Popup")!.Require<Popup>().Show();
        // The button's centre is also the popup's, (640, 360), so the press hits it however small
        // the popup still is.
        ui.Driver.PressScreen(new Vector2(640, 360));

        var opening = Draw(ui).Last();
        Assert.True(opening.Rect.Width < 200f);
        Assert.Equal(TintColors.Default.Pressed, opening.Color);

        ui.Driver.ReleaseScreen(new Vector2(640, 360));
        ui.Driver.Seconds(0.2f);
        ui.Driver.PressScreen(new Vector2(640, 360));
        // At rest and full size the button covers (540, 320, 200, 80). Pressing lowers it by 3, so
        // its centre moves from 360 to 363 and the squash is taken about that point.
        var pressed = Draw(ui).Last();
        Assert.Equal(["Ok"], clicks);
        // Squashed about its centre and sunk by its press depth.
        Assert.Equal(new Rect(540, 323, 200, 80).ScaledAbout(new Vector2(640, 363), Button.PressedScale), pressed.Rect);
    }

    [Fact]
    public void The_focus_ring_is_dark_outside_and_white_inside_so_it_shows_on_any_button_face()
    {
        var ui = new TestWorld(scene => UiFixture.Button(UiFixture.Canvas(scene), "Teal", new Vector2(640, 360), []).GameObject
            .Require<Image>().Color = Color.FromHex("#12998E"));
        ui.Driver.KeyPress(Key.Tab);

        var rings = Draw(ui).Where(command => command.OutlineWidth > 0f).ToList();

        Assert.Equal(2, rings.Count);
        Assert.Equal(Color.FromHex("#1E2430"), rings[0].Color);
        Assert.Equal(Color.White, rings[1].Color);
        // Both rings are wider than the 200 wide button, so they lie around its face and do not
        // cover it.
        Assert.True(rings[0].Rect.Width > rings[1].Rect.Width && rings[1].Rect.Width > 200f);
    }
}
