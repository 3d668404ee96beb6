/*
 * Checks the blank screen capture by reading the PNG header at its fixed offsets, for both
 * orientations, without decoding the picture.
 */
using System.Buffers.Binary;
using Vorrel.Platform.Sharing;
using Vorrel.Runtime;

namespace Vorrel.Platform.Tests.Sharing;

public sealed class BlankScreenCaptureTests
{
    [Theory]
    [InlineData(Orientation.Landscape, 1280, 720)]
    [InlineData(Orientation.Portrait, 720, 1280)]
    public void The_capture_is_an_RGB_PNG_of_the_screen_size(Orientation orientation, int width, int height)
    {
        var screen = new ScreenInfo { Orientation = orientation };

        var png = new BlankScreenCapture(screen).CapturePng();

        Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, png[..8]);
        // After the 8-byte signature comes a 4-byte length, so the chunk name starts at 12,
        // followed by width at 16 and height at 20.
        Assert.Equal("IHDR", System.Text.Encoding.ASCII.GetString(png, 12, 4));
        Assert.Equal(width, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
        Assert.Equal(height, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
        Assert.Equal(8, png[24]);
        // Colour type 2 means RGB without alpha; the byte before it is the bit depth, 8 per
        // channel.
        Assert.Equal(2, png[25]);
    }
}
