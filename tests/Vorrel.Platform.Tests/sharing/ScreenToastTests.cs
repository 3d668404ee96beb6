/*
 * Checks that ScreenToast lays a message over the game and takes it away again, by time or by
 * request. A GameDriver steps a GameRuntime through frames, and at least one frame is run between
 * a call and the check of what is on screen.
 */
using Vorrel.Platform.Sharing;
using Vorrel.Runtime;

namespace Vorrel.Platform.Tests.Sharing;

public sealed class ScreenToastTests
{
    [Fact]
    public void A_toast_shows_its_message_over_screen_loads_and_goes_away_by_itself()
    {
        var runtime = new GameRuntime(1);
        runtime.Screens.Register("First", _ => { });
        runtime.Screens.Register("Second", _ => { });
        var driver = new GameDriver(runtime);
        driver.Load("First");
        var toast = new ScreenToast(runtime);

        toast.Show("Picture saved to /home/player/Pictures/Vorrel share.png.");
        // The load is asked for while the toast is up, and the next frame carries it out; the
        // message must survive the change of screen.
        runtime.LoadScreen("Second");
        driver.Frames(1);

        Assert.Equal("Second", driver.Scene.Name);
        Assert.Equal("Picture saved to /home/player/Pictures/Vorrel share.png.", driver.LabelText("ToastText"));
        driver.Seconds(ToastLayer.ShownSeconds + 0.1f);
        Assert.False(driver.Exists("ToastStrip"));

        toast.Show("Again");
        driver.Frames(1);
        Assert.Equal("Again", driver.LabelText("ToastText"));
    }

    [Fact]
    public void Withdrawing_takes_away_only_the_message_that_is_showing()
    {
        var runtime = new GameRuntime(1);
        runtime.Screens.Register("First", _ => { });
        var driver = new GameDriver(runtime);
        driver.Load("First");
        var toast = new ScreenToast(runtime);
        toast.Withdraw("Nothing shown yet");

        toast.Show("Levels damaged");
        // The text does not match the message on show, so the strip must stay; a late withdrawal
        // cannot remove a newer message.
        toast.Withdraw("Picture saved");
        driver.Frames(1);
        Assert.True(driver.Exists("ToastStrip"));

        toast.Withdraw("Levels damaged");
        driver.Frames(1);
        Assert.False(driver.Exists("ToastStrip"));
    }
}
