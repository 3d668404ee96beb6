/*
 * Checks the arithmetic that fits a fixed-size screen into a window of another shape. One theory
 * compares the scale and top-left corner with worked values, then maps corners back through
 * ToScreen. The other feeds the portrait size from AfterSwitch into a second call to return to
 * landscape.
 */
using System.Numerics;
using Vorrel.Runtime;
using Vorrel.Runtime.Raylib;

namespace Vorrel.Desktop.Tests;

public class LetterboxTests
{
    /// <summary>
    /// The smaller of the width and height ratios sets the scale, and half the spare space becomes
    /// the margin: 1280x1024 gives min(1, 1.42) = 1 and a top of (1024 - 720) / 2 = 152. In the
    /// last row the scale is 540 / 1280 and the left margin works out at 328.125, expected as the
    /// whole pixel 328.
    /// </summary>
    public static TheoryData<string, int, int, float, float, float> Windows => new()
    {
        // screen, window size, expected scale and top-left of the game area
        { "landscape", 960, 540, 0.75f, 0f, 0f },
        { "landscape", 1280, 1024, 1f, 0f, 152f },
        { "landscape", 2000, 720, 1f, 360f, 0f },
        { "portrait", 540, 960, 0.75f, 0f, 0f },
        { "portrait", 960, 540, 0.421875f, 328f, 0f },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void FitsTheScreenCentredAndMapsThePointerBackIntoReferencePixels(
        string orientation, int width, int height, float scale, float left, float top)
    {
        var screen = orientation == "portrait" ? ScreenInfo.PortraitSize : ScreenInfo.LandscapeSize;

        var box = Letterbox.Fit(screen, width, height);

        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(new Vector2(left, top), box.Origin);
        Assert.Equal(Vector2.Zero, box.ToScreen(box.Origin));
        Assert.Equal(screen.X, box.ToScreen(box.Origin + box.Size).X, 2);
        Assert.Equal(screen.Y, box.ToScreen(box.Origin + box.Size).Y, 2);
        Assert.True(box.ToScreen(new Vector2(left - 5f, top - 5f)).X < 0f, "a point in the bars lands outside the screen");
    }

    /// <summary>
    /// The third row starts with bars: its game area is 1280x720 at scale 1, so the way back gives
    /// 1280x720 and not the first height of 1024.
    /// </summary>
    [Theory]
    [InlineData(960, 540, 540, 960, 960, 540)]
    [InlineData(1280, 720, 720, 1280, 1280, 720)]
    [InlineData(1280, 1024, 720, 1280, 1280, 720)]
    public void SwitchingOrientationKeepsTheGameAreasScale(int width, int height, int portraitWidth, int portraitHeight, int backWidth, int backHeight)
    {
        var portrait = WindowSizing.AfterSwitch(ScreenInfo.LandscapeSize, width, height, ScreenInfo.PortraitSize);
        var back = WindowSizing.AfterSwitch(ScreenInfo.PortraitSize, portrait.Width, portrait.Height, ScreenInfo.LandscapeSize);

        Assert.Equal((portraitWidth, portraitHeight), portrait);
        Assert.Equal((backWidth, backHeight), back);
    }
}
