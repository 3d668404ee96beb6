/*
 * Turns the text of --window-size into a pair of numbers, refusing malformed or too small sizes.
 */
using System.Globalization;

namespace Vorrel.Desktop;

/// <summary>Parses a window size written WIDTHxHEIGHT.</summary>
internal static class WindowSizeText
{
    public const int Smallest = 180;

    public static bool TryParse(string text, out (int Width, int Height) size)
    {
        size = default;
        var parts = text.Split('x', 'X');
        // NumberStyles.None takes digits only, so "+1280x720" and "1280 x 720" fail, as does
        // "1280x720x2" with its three parts. 180x180 is the smallest size accepted.
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int height)
            || width < Smallest || height < Smallest)
        {
            return false;
        }

        size = (width, height);
        return true;
    }
}
