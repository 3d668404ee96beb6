/*
 * Runs the icon command under a virtual display into a temporary folder, then checks the header of
 * each PNG size and that both icon containers have content.
 */
using Vorrel.Desktop.Cli;

namespace Vorrel.Desktop.Tests.Cli;

public class IconCommandTests
{
    [XvfbFact]
    public void WritesTheIconAsRgbaPngsAtEverySizeAndTheTwoContainers()
    {
        var folder = Directory.CreateTempSubdirectory("vorrel-icon-").FullName;
        try
        {
            var result = GameProcess.Run("xvfb-run",
                ["-a", "-s", "-screen 0 1280x720x24", GameProcess.Dotnet, GameProcess.GameDll, "icon", "--output", folder]);

            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
            foreach (int size in IconCommand.PngSizes)
            {
                var png = PngFile.Read(Path.Join(folder, $"vorrel-{size}.png"));
                // Colour type 6 is RGBA. PngFile reads only the header of such a file, so size and
                // format are compared here, not pixels.
                Assert.Equal((size, size, 6, 8), (png.Width, png.Height, png.ColourType, png.BitDepth));
            }

            Assert.True(new FileInfo(Path.Join(folder, "vorrel.ico")).Length > 0);
            Assert.True(new FileInfo(Path.Join(folder, "vorrel.icns")).Length > 0);
        }
        finally
        {
            // In a finally block, so the folder goes even when an assertion throws.
            Directory.Delete(folder, recursive: true);
        }
    }
}
