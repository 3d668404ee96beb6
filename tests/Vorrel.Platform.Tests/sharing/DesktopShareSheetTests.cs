/*
 * Checks where DesktopShareSheet puts a share: the picture in the pictures folder, the text on the
 * clipboard or, failing that, in a text file, and a toast that tells the player. The tests use a
 * real temporary folder, while one SharingFakes object plays the clipboard, the toast and the
 * clock.
 */
using Vorrel.Game.Platform;
using Vorrel.Platform.Sharing;

namespace Vorrel.Platform.Tests.Sharing;

public sealed class DesktopShareSheetTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly SharingFakes fakes = new();

    public void Dispose() => folder.Dispose();

    private string Pictures => folder.File("Pictures");

    private DesktopShareSheet Sheet => new(Pictures, fakes, fakes, fakes);

    [Fact]
    public void The_picture_lands_in_the_pictures_folder_and_the_text_on_the_clipboard()
    {
        var source = folder.File("Vorrel.png");
        File.WriteAllBytes(source, [1, 2, 3]);

        Sheet.Share(new ShareRequest(source, "Subject", "Text\nlink"));

        // The file name comes from the fixed fake clock, with dashes for the colons of the time:
        // 14:05:07 becomes 14-05-07.
        var saved = Path.Join(Pictures, "Vorrel share 2025-03-09 14-05-07.png");
        Assert.Equal([1, 2, 3], File.ReadAllBytes(saved));
        Assert.Equal("Subject\nText\nlink", fakes.Clipboard);
        var toast = Assert.Single(fakes.Toasts);
        Assert.Contains(saved, toast, StringComparison.Ordinal);
        Assert.Contains("ready to paste", toast, StringComparison.Ordinal);
    }

    [Fact]
    public void Without_a_clipboard_the_text_goes_into_a_file_beside_the_picture()
    {
        fakes.HasClipboard = false;

        Sheet.Share(new ShareRequest(null, "", "Only text"));

        var textFile = Path.Join(Pictures, "Vorrel share 2025-03-09 14-05-07.txt");
        Assert.Equal("Only text", File.ReadAllText(textFile));
        Assert.Contains(textFile, Assert.Single(fakes.Toasts), StringComparison.Ordinal);
        Assert.Empty(Directory.GetFiles(Pictures, "*.png"));
    }

    [Fact]
    public void A_missing_picture_is_said_and_the_text_is_still_shared()
    {
        Sheet.Share(new ShareRequest(folder.File("Shot/Vorrel.png"), "New Game", "Text"));

        Assert.Equal("New Game\nText", fakes.Clipboard);
        Assert.StartsWith("There is no picture to share yet.", Assert.Single(fakes.Toasts), StringComparison.Ordinal);
        // With the picture missing and the text on the clipboard there is nothing to save, so the
        // folder is not created.
        Assert.False(Directory.Exists(Pictures));
    }
}
