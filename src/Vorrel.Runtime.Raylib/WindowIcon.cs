using static Raylib_cs.Raylib;

namespace Vorrel.Runtime.Raylib;

/// <summary>
/// Gives the window the application's icon for its title bar, task bar and window switcher. macOS takes the
/// icon from the app bundle instead.
/// </summary>
internal static unsafe class WindowIcon
{
    // The sizes title bars and task bars pick from; the icon sprite itself is the largest.
    private static readonly int[] SmallerSizes = [16, 24, 32, 48];

    public static void Set(SpritePictures pictures, Sprite icon)
    {
        if (OperatingSystem.IsMacOS())
        {
            return;
        }

        var images = new Raylib_cs.Image[SmallerSizes.Length + 1];
        images[0] = GenImageColor(icon.Width, icon.Height, new Raylib_cs.Color(0, 0, 0, 0));
        pictures.Pixels(icon).Span.CopyTo(new Span<byte>(images[0].Data, icon.Width * icon.Height * sizeof(uint)));
        for (int i = 0; i < SmallerSizes.Length; i++)
        {
            images[i + 1] = ImageCopy(images[0]);
            ImageResize(ref images[i + 1], SmallerSizes[i], SmallerSizes[i]);
        }

        // The window keeps its own copy of the pixels.
        fixed (Raylib_cs.Image* first = images)
        {
            SetWindowIcons(first, images.Length);
        }

        foreach (var image in images)
        {
            UnloadImage(image);
        }
    }
}
