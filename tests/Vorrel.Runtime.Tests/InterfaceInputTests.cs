/*
 * Checks how pointer and key presses find their way to buttons, popups and the world behind them.
 * The tests build a scene in which clicked buttons write their name into a list, play input
 * through the driver, and compare that list, so both the targets and their order count.
 * PressScreen and ReleaseScreen act at a screen position, Click goes by widget name, and KeyPress
 * covers keyboard use.
 */
using System.Numerics;
using Vorrel.Runtime;

namespace Vorrel.Runtime.Tests;

public class InterfaceInputTests
{
    private static readonly Vector2 Centre = new(640, 360);

    [Fact]
    public void The_topmost_widget_takes_the_click_and_the_world_below_never_sees_the_press()
    {
        var clicks = new List<string>();
        var world = new List<string>();
        var ui = new TestWorld(scene =>
        {
            TestWorld.Camera(scene);
            var target = scene.CreateObject("WorldBox");
            target.AddComponent<BoxCollider>().Size = new Vector2(30, 30);
            target.AddComponent<Journal>().Lines = world;
            var low = UiFixture.Canvas(scene, sortOrder: 0);
            UiFixture.Button(low, "Under", Centre, clicks);
            var high = UiFixture.Canvas(scene, sortOrder: 5);
            UiFixture.Button(high, "Over", Centre, clicks);
        });

        ui.Driver.PressScreen(Centre);
        ui.Driver.ReleaseScreen(Centre);
        // No button covers this point, so this press does reach the box, which proves that the
        // world was able to receive one.
        ui.Driver.PressScreen(new Vector2(300, 600));
        ui.Driver.ReleaseScreen(new Vector2(300, 600));

        Assert.Equal(["Over"], clicks);
        // The journal also records lifecycle calls, so only pointer lines are kept. One pair, not
        // two, shows that the press on the button stayed in the interface.
        Assert.Equal(["j:down", "j:up"], world.Where(e => e is "j:down" or "j:up"));
    }

    [Fact]
    public void A_click_happens_on_release_over_the_widget_that_was_pressed()
    {
        var clicks = new List<string>();
        var ui = new TestWorld(scene =>
        {
            var canvas = UiFixture.Canvas(scene);
            UiFixture.Button(canvas, "A", new Vector2(200, 200), clicks);
            UiFixture.Button(canvas, "B", new Vector2(600, 200), clicks);
        });

        ui.Driver.PressScreen(new Vector2(200, 200));
        Assert.Empty(clicks);
        Assert.Equal(SelectionState.Pressed, ui.Driver.Find<Button>("A").State);
        // Pressed on A, released on B: neither may click, since press and release must meet on the
        // same widget.
        ui.Driver.ReleaseScreen(new Vector2(600, 200));
        ui.Driver.PressScreen(new Vector2(600, 200));
        ui.Driver.ReleaseScreen(new Vector2(600, 200));

        Assert.Equal(["B"], clicks);
    }

    [Theory]
    [InlineData("hidden")]
    [InlineData("not interactable")]
    [InlineData("covered by a modal popup")]
    public void A_widget_the_player_cannot_reach_neither_clicks_nor_can_be_clicked_by_name(string why)
    {
        var clicks = new List<string>();
        var ui = new TestWorld(scene =>
        {
            var canvas = UiFixture.Canvas(scene);
            var button = UiFixture.Button(canvas, "Play", Centre, clicks);
            // The popup spans 900 to 1100 across and the button is centred at 640, so they do not
            // overlap. In the modal row it is the open popup as such that blocks the button, not
            // the area it covers.
            var popup = UiFixture.Widget(canvas, "Popup", new Vector2(1000, 600), new Vector2(200, 100));
            popup.AddComponent<Popup>();
            popup.SetActive(why == "covered by a modal popup");
            button.Interactable = why != "not interactable";
            button.GameObject.SetActive(why != "hidden");
        });

        ui.Driver.PressScreen(Centre);
        ui.Driver.ReleaseScreen(Centre);

        Assert.Empty(clicks);
        if (why != "hidden")
        {
            var error = Assert.Throws<InvalidOperationException>(() => ui.Driver.Click("Play"));
            Assert.Contains("Play", error.Message, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Tab_walks_the_buttons_of_the_topmost_popup_and_Enter_or_Space_clicks_the_focused_one()
    {
        var clicks = new List<string>();
        var ui = new TestWorld(scene =>
        {
            var canvas = UiFixture.Canvas(scene);
            UiFixture.Button(canvas, "Behind", new Vector2(100, 100), clicks);
            var popup = UiFixture.Widget(canvas, "Popup", Centre, new Vector2(600, 400));
            popup.AddComponent<Popup>();
            UiFixture.Button(popup, "Yes", new Vector2(200, 300), clicks);
            UiFixture.Button(popup, "No", new Vector2(400, 300), clicks);
        });

        // Two tabs go past Yes to No, and Enter clicks it. The next tab wraps round to Yes, which
        // Space clicks. Behind is not reached while the popup is open.
        ui.Driver.KeyPress(Key.Tab);
        ui.Driver.KeyPress(Key.Tab);
        ui.Driver.KeyPress(Key.Enter);
        ui.Driver.KeyPress(Key.Tab);
        ui.Driver.KeyPress(Key.Space);
        ui.Runtime.Scene.FindIncludingInactive("Popup")!.SetActive(false);
        ui.Driver.Frames(1);
        // Shift stays held for the rest of the test, so this tab walks backwards; with the popup
        // gone, Behind is the one button left and takes the focus.
        ui.Driver.Host.Input.SetKey(Key.LeftShift, true);
        ui.Driver.KeyPress(Key.Tab);
        ui.Driver.KeyPress(Key.Enter);

        Assert.Equal(["No", "Yes", "Behind"], clicks);
    }

    [Fact]
    public void Escape_clicks_the_close_button_of_the_topmost_popup_that_has_one()
    {
        var clicks = new List<string>();
        var ui = new TestWorld(scene =>
        {
            var canvas = UiFixture.Canvas(scene);
            foreach (var name in new[] { "Lower", "Upper", "NoClose" })
            {
                var popup = UiFixture.Widget(canvas, name, Centre, new Vector2(600, 400));
                var marker = popup.AddComponent<Popup>();
                if (name != "NoClose")
                {
                    // The button first writes its name and then hides its popup, so the next
                    // Escape finds the one below.
                    var close = UiFixture.Button(popup, name + "Close", new Vector2(50, 50), clicks);
                    close.AddClick(marker.Hide);
                    marker.CloseButton = close;
                }
            }
        });

        // NoClose was added last and lies on top, but has no close button, so the first Escape
        // passes it by and closes Upper. The second closes Lower, and the third finds nothing to
        // click.
        ui.Driver.KeyPress(Key.Escape);
        ui.Driver.KeyPress(Key.Escape);
        ui.Driver.KeyPress(Key.Escape);

        Assert.Equal(["UpperClose", "LowerClose"], clicks);
        Assert.True(ui.Driver.Exists("NoClose"));
    }

    [Fact]
    public void Pictures_that_make_up_a_button_face_pass_presses_to_the_button()
    {
        var clicks = new List<string>();
        var ui = new TestWorld(scene =>
        {
            var button = UiFixture.Widget(UiFixture.Canvas(scene), "Play", Centre, new Vector2(200, 80));
            button.AddComponent<Button>().AddClick(() => clicks.Add("Play"));
            // The face covers the whole button and has an image but no button of its own, so the
            // press that lands on it must go up to its parent.
            var face = button.AddChild("Face");
            face.AddComponent<UiRect>().Stretch();
            face.AddComponent<Image>();
        });

        ui.Driver.PressScreen(Centre);
        ui.Driver.ReleaseScreen(Centre);
        ui.Driver.Click("Play");

        Assert.Equal(["Play", "Play"], clicks);
    }

    [Fact]
    public void Click_actions_run_in_order_and_can_be_replaced()
    {
        var clicks = new List<string>();
        var ui = new TestWorld(scene => UiFixture.Button(UiFixture.Canvas(scene), "Go", Centre, clicks));
        var button = ui.Driver.Find<Button>("Go");
        button.AddClick(() => clicks.Add("second"));
        ui.Driver.Click("Go");
        // Drops both earlier actions, the fixture's Go and the added second.
        button.SetClick(() => clicks.Add("replaced"));
        ui.Driver.Click("Go");

        Assert.Equal(["Go", "second", "replaced"], clicks);

        // An action that replaces the list mid-click: the click still runs the actions it started with.
        clicks.Clear();
        // The first click runs first and after, though first has already replaced the list. The
        // second click runs alone, which replaces itself, so the third runs last.
        button.SetClick(() =>
        {
            clicks.Add("first");
            button.SetClick(() =>
            {
                clicks.Add("alone");
                button.SetClick(() => clicks.Add("last"));
            });
        });
        button.AddClick(() => clicks.Add("after"));
        ui.Driver.Click("Go");
        ui.Driver.Click("Go");
        ui.Driver.Click("Go");

        Assert.Equal(["first", "after", "alone", "last"], clicks);
    }
}
