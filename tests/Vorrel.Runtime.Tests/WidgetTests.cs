/*
 * Drives an input field and a dropdown the way a user would, with typing, keys, pasting and screen
 * presses. Each test builds its own world with FieldWorld, collects the raised events in a list,
 * and checks both the final state and those events. Presses use the centres and sizes set in
 * FieldWorld, so moving a widget means changing the points too.
 */
using System.Numerics;
using Vorrel.Runtime;

namespace Vorrel.Runtime.Tests;

public class WidgetTests
{
    /// <summary>
    /// A maxLength of 0 means no limit, as the test that types 30 characters relies on. Option
    /// order matters as well: Atlantis is index 1 and Lemuria index 2.
    /// </summary>
    private static TestWorld FieldWorld(int maxLength = 0) => new(scene =>
    {
        var canvas = UiFixture.Canvas(scene);
        var field = UiFixture.Widget(canvas, "Name", new Vector2(640, 200), new Vector2(400, 60)).AddComponent<InputField>();
        field.MaxLength = maxLength;
        var dropdown = UiFixture.Widget(canvas, "Country", new Vector2(640, 400), new Vector2(300, 50)).AddComponent<Dropdown>();
        dropdown.AddOption(new DropdownOption("None"));
        dropdown.AddOption(new DropdownOption("Atlantis"));
        dropdown.AddOption(new DropdownOption("Lemuria"));
    });

    [Fact]
    public void An_input_field_types_at_the_caret_deletes_pastes_and_keeps_to_its_limit()
    {
        var ui = FieldWorld(maxLength: 8);
        var field = ui.Driver.Find<InputField>("Name");
        var changes = new List<string>();
        field.ValueChanged += changes.Add;

        // The control character is dropped, and the whole text raises one change, "Adam".
        ui.Driver.Type("Name", "Ada\u0007m");
        // The caret moves from 4 to 3, so Backspace removes the second "a" and leaves "Adm" with
        // the caret at 2. The limit of 8 then has room for five of the nine pasted letters, which
        // puts the caret at 7.
        ui.Driver.KeyPress(Key.Left);
        ui.Driver.KeyPress(Key.Backspace);
        ui.Driver.Paste("Name", "ZZZZZZZZZ");

        Assert.Equal("AdZZZZZm", field.Text);
        Assert.Equal(7, field.CaretPosition);
        Assert.Equal(["Adam", "Adm", "AdZZZZZm"], changes);
    }

    [Fact]
    public void Holding_backspace_deletes_once_then_repeats_after_a_pause()
    {
        var ui = FieldWorld();
        var field = ui.Driver.Find<InputField>("Name");
        ui.Driver.Type("Name", new string('x', 30));

        ui.Driver.Host.Input.SetKey(Key.Backspace, true);
        // Still inside the pause, so only the first deletion has happened: 30 becomes 29.
        ui.Driver.Seconds(0.4f);
        Assert.Equal(29, field.Text.Length);
        ui.Driver.Seconds(0.6f);
        ui.Driver.Host.Input.SetKey(Key.Backspace, false);
        ui.Driver.Seconds(0.5f);

        // Leaves room for frame rounding: 9 to 11 repeats within the further 0.6 seconds. The half
        // second after the key is let go must delete nothing.
        Assert.InRange(field.Text.Length, 18, 20);
    }

    [Fact]
    public void A_click_focuses_the_field_and_a_click_elsewhere_ends_the_edit()
    {
        var ui = FieldWorld();
        var field = ui.Driver.Find<InputField>("Name");
        var ended = new List<string>();
        field.EndEdit += ended.Add;

        ui.Driver.PressScreen(new Vector2(640, 200));
        ui.Driver.ReleaseScreen(new Vector2(640, 200));
        Assert.True(field.IsFocused);
        // Goes straight into the host's input without naming a field, so it arrives only if the
        // click gave the field focus.
        ui.Driver.Host.Input.Typed.Append("Bo b");
        ui.Driver.Frames(1);
        // The press alone, on a point outside both widgets, ends the edit; no release is needed.
        ui.Driver.PressScreen(new Vector2(10, 700));

        Assert.False(field.IsFocused);
        Assert.Equal(["Bo b"], ended);
    }

    [Fact]
    public void A_dropdown_opens_on_click_and_choosing_a_row_raises_value_changed_once()
    {
        var ui = FieldWorld();
        var dropdown = ui.Driver.Find<Dropdown>("Country");
        var chosen = new List<int>();
        dropdown.ValueChanged += chosen.Add;

        ui.Driver.PressScreen(new Vector2(640, 400));
        ui.Driver.ReleaseScreen(new Vector2(640, 400));
        Assert.True(dropdown.IsOpen);
        // The dropdown is 50 high around y 400, so its rows start at 425. Two rows of 50 and half
        // of the third give 550, the middle of Lemuria's row.
        var thirdRow = new Vector2(640, 425 + 100 + 25);
        ui.Driver.PressScreen(thirdRow);
        ui.Driver.ReleaseScreen(thirdRow);
        // Lemuria is already chosen, so this raises nothing, and the list holds 2 only once.
        ui.Driver.Choose("Country", "Lemuria");
        ui.Driver.Choose("Country", "Atlantis");

        Assert.False(dropdown.IsOpen);
        Assert.Equal([2, 1], chosen);
        Assert.Throws<InvalidOperationException>(() => ui.Driver.Choose("Country", "Mu"));
    }

    [Fact]
    public void Pressing_outside_an_open_dropdown_closes_it_without_reaching_what_is_below()
    {
        var clicks = new List<string>();
        var ui = FieldWorld();
        // The three open rows end at y 575 and the button spans 560 to 640, so a press at 600
        // misses the list but lies on the button.
        UiFixture.Button(ui.Scene.Find("Canvas")!, "Below", new Vector2(640, 600), clicks);
        var dropdown = ui.Driver.Find<Dropdown>("Country");
        dropdown.Show();

        ui.Driver.PressScreen(new Vector2(640, 600));
        ui.Driver.ReleaseScreen(new Vector2(640, 600));

        Assert.False(dropdown.IsOpen);
        Assert.Empty(clicks);
    }
}
