/*
 * Drives the showcase screen in process through a GameDriver, with no window. Start registers the
 * screen, loads it and runs two frames, and each test then clicks a button and reads the scene's
 * state. Sounds are checked through the recording audio backend.
 */
using Vorrel.Runtime;

namespace Vorrel.Desktop.Tests;

/// <summary>The showcase is the runtime's visual test screen; its controls must work without a window too.</summary>
public class ShowcaseTests
{
    private static GameDriver Start()
    {
        var runtime = new GameRuntime(5);
        RuntimeShowcase.Register(runtime);
        var driver = new GameDriver(runtime);
        driver.Load(RuntimeShowcase.ScreenName);
        driver.Frames(2);
        return driver;
    }

    [Fact]
    public void ThrowingSendsTheBallWithAWhooshAndTheCoinCounterKeepsCounting()
    {
        var driver = Start();
        var backend = (RecordingAudioBackend)driver.Runtime.Services.Get<IAudioBackend>();
        // Read before the throw, so that the last assertion can tell that the counter moved during
        // the half second of play.
        string before = driver.LabelText("CoinCount");

        var ball = driver.Find("Ball").Transform;
        var start = ball.Position;

        driver.Click("ThrowButton");
        driver.Seconds(0.5f);

        Assert.True(ball.Position.X > start.X + 3f, "the ball flew towards the crates");
        // The bound is 3.5 - 4 = -0.5, so the ball must already be falling after half a second,
        // not merely rising more slowly.
        Assert.True(driver.Find<Rigidbody>("Ball").Velocity.Y < 3.5f - 4f, "gravity pulls the thrown ball down");
        Assert.Contains(backend.Played, played => played.Clip == GameSounds.Whoosh);
        Assert.NotEqual(before, driver.LabelText("CoinCount"));
    }

    [Fact]
    public void ThePopupOpensFromItsButtonAndEscapeClosesIt()
    {
        var driver = Start();

        driver.Click("PopupButton");
        Assert.True(driver.Exists("ShowcasePopup"));
        driver.KeyPress(Key.Escape);

        Assert.False(driver.Exists("ShowcasePopup"));
    }

    [Fact]
    public void RotateSwitchesToPortraitAndBuildsTheScreenAgain()
    {
        var driver = Start();

        driver.Click("RotateButton");
        // The orientation and scene are read only after one more frame has run, and the driver is
        // asked for the scene anew because the rotation loads the screen again.
        driver.Frames(1);

        Assert.Equal(Orientation.Portrait, driver.Runtime.Screen.Orientation);
        Assert.Equal(RuntimeShowcase.ScreenName, driver.Scene.Name);
        Assert.Equal(8.9f, driver.Scene.MainCamera!.OrthographicSize);
    }
}
