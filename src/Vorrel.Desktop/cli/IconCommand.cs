/*
 * Draws the icon once at its largest size, has it exported as PNGs, and writes those both as
 * separate files and packed by IconContainers.
 */
using System.CommandLine;
using Vorrel.Game.Content.Art;
using Vorrel.Runtime.Raylib;

namespace Vorrel.Desktop.Cli;

/// <summary>
/// <c>icon --output DIR</c> writes the application icon, drawn in code, as the files the installers need:
/// PNGs at the usual sizes (vorrel-SIZE.png), vorrel.ico and vorrel.icns.
/// </summary>
internal static class IconCommand
{
    /// <summary>
    /// Must contain every size in IcoSizes and IcnsSizes: Write looks those up among these
    /// pictures, and a missing one throws KeyNotFoundException.
    /// </summary>
    public static readonly int[] PngSizes = [16, 24, 32, 48, 64, 128, 256, 512, 1024];

    public static Command Create()
    {
        var output = new Option<DirectoryInfo>("--output") { Description = "The folder to write the icon files to.", Required = true };
        var command = new Command("icon", "Write the application icon as PNGs at the usual sizes, vorrel.ico and vorrel.icns.") { output };
        command.SetAction(result => Write(result.GetValue(output)!, result.InvocationConfiguration.Output, result.InvocationConfiguration.Error));
        return command;
    }

    private static int Write(DirectoryInfo folder, TextWriter output, TextWriter error)
    {
        // Null means the pictures could not be made without a display; returning here, before the
        // folder is created, leaves the disk untouched.
        var pngs = SpriteExport.ToPngs(GameIcon.Build(GameIcon.LargestSize), PngSizes);
        if (pngs is null)
        {
            error.WriteLine("vorrel: " + DisplayCheck.NoDisplayMessage);
            return 3;
        }

        folder.Create();
        // Pairs by position, so the pictures must come back in the order of PngSizes. Zip stops at
        // the shorter list without complaint.
        var bySize = PngSizes.Zip(pngs).ToDictionary(pair => pair.First, pair => pair.Second);
        foreach (var (size, png) in bySize)
        {
            File.WriteAllBytes(Path.Join(folder.FullName, $"vorrel-{size}.png"), png);
        }

        File.WriteAllBytes(Path.Join(folder.FullName, "vorrel.ico"), IconContainers.Ico([.. IconContainers.IcoSizes.Select(s => (s, bySize[s]))]));
        File.WriteAllBytes(Path.Join(folder.FullName, "vorrel.icns"), IconContainers.Icns([.. IconContainers.IcnsSizes.Select(s => (s, bySize[s]))]));
        output.WriteLine($"wrote the icon to {folder.FullName}: {PngSizes.Length} PNGs, vorrel.ico, vorrel.icns");
        return 0;
    }
}
