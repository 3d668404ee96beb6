/*
 * Checks that a long scoreboard list keeps few rows active and that keys, wheel and drag move its
 * offset. The one test runs as a single sequence on the same list, so each step starts from the
 * offset the step before it left.
 */
using System.Globalization;
using System.Numerics;
using Vorrel.Game.Scoreboard;
using Vorrel.Game.Tests.State;
using Vorrel.Runtime;

namespace Vorrel.Game.Tests.Scoreboard;

[Collection(GlobalStateCollection.Name)]
public sealed class ScrollListTests
{
    private static readonly Vector2 ListCentre = new(640f, 400f);

    [Fact]
    public void A_board_of_200_keeps_only_the_rows_in_view_active_and_scrolls_by_keys_wheel_and_drag()
    {
        using var world = new ScoreboardWorld();
        for (int i = 1; i <= 200; i++)
        {
            // Padding to three digits makes the ids, -u001 to -u200, sort as text in number order.
            string id = "-u" + i.ToString("D3", CultureInfo.InvariantCulture);
            world.Database.AddUser(id, ScoreboardWorld.Record(id, (-i).ToString(CultureInfo.InvariantCulture)));
        }

        world.OpenBoard("vorrel");
        var list = world.Driver.Find<ScrollList>("UserList");
        Assert.Equal(200, list.Items.Count);
        Assert.InRange(ActiveRows(list), 5, 10);
        Assert.True(list.Items[0].ActiveSelf);

        world.Driver.KeyPress(Key.End);
        Assert.Equal(list.MaxOffset, list.Offset);
        Assert.True(list.Items[^1].ActiveSelf);
        Assert.False(list.Items[0].ActiveSelf);
        Assert.InRange(ActiveRows(list), 5, 10);

        world.Driver.KeyPress(Key.Home);
        world.Driver.KeyPress(Key.Down);
        Assert.Equal(list.RowHeight + list.Spacing, list.Offset);

        // Negative notches scroll down: two of them add twice WheelStep to the one row already
        // passed.
        Wheel(world, -2f);
        Assert.Equal(list.RowHeight + list.Spacing + (2 * list.WheelStep), list.Offset);

        // Back to offset 0, so that the 120 units dragged are the whole offset checked below.
        world.Driver.KeyPress(Key.Home);
        world.Driver.PressScreen(ListCentre);
        world.Driver.PressScreen(ListCentre - new Vector2(0f, 120f));
        world.Driver.ReleaseScreen(ListCentre - new Vector2(0f, 120f));
        Assert.Equal(120f, list.Offset);

        // Far more notches than the 120 units scrolled, so this shows the offset stopping at 0.
        Wheel(world, 1000f);
        Assert.Equal(0f, list.Offset);
    }

    private static int ActiveRows(ScrollList list) => list.Items.Count(row => row.ActiveSelf);

    private static void Wheel(ScoreboardWorld world, float notches)
    {
        world.Driver.Host.Input.Pointer = ListCentre;
        world.Driver.Host.Input.Wheel = notches;
        world.Driver.Frames(1);
        // The wheel is set back to 0 by hand so the notches don't carry over into later frames.
        world.Driver.Host.Input.Wheel = 0f;
        world.Driver.Frames(1);
    }
}
