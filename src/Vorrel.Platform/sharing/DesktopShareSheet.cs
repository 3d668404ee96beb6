using System.Globalization;
using Vorrel.Game.Platform;

namespace Vorrel.Platform.Sharing;

/// <summary>
/// Sharing as a desktop player expects it: the picture is copied into the pictures folder under a dated
/// name, the subject and text go to the clipboard (or into a text file beside the picture when there is no
/// clipboard), and a toast says where everything went.
/// </summary>
public sealed class DesktopShareSheet(string picturesFolder, IClipboard clipboard, IToast toast, ILocalClock clock) : IShareSheet
{
    public void Share(ShareRequest request)
    {
        var text = string.IsNullOrEmpty(request.Subject) ? request.Text : request.Subject + "\n" + request.Text;
        var baseName = "Vorrel share " + clock.Now.ToString("yyyy-MM-dd HH-mm-ss", CultureInfo.InvariantCulture);
        string? picture = null;
        string? problem = null;
        try
        {
            picture = SavePicture(request.FilePath, baseName, out problem);
            if (clipboard.TrySetText(text))
            {
                toast.Show((Describe(picture, problem) + " The text is on the clipboard, ready to paste.").TrimStart());
                return;
            }

            Directory.CreateDirectory(picturesFolder);
            var textFile = Path.Join(picturesFolder, baseName + ".txt");
            File.WriteAllText(textFile, text);
            toast.Show((Describe(picture, problem) + " The text is in " + textFile + ".").TrimStart());
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            toast.Show("Could not share: " + error.Message);
        }
    }

    private string? SavePicture(string? source, string baseName, out string? problem)
    {
        problem = null;
        if (source is null)
        {
            return null;
        }

        if (!File.Exists(source))
        {
            problem = "There is no picture to share yet.";
            return null;
        }

        Directory.CreateDirectory(picturesFolder);
        var target = Path.Join(picturesFolder, baseName + ".png");
        File.Copy(source, target, overwrite: true);
        return target;
    }

    private static string Describe(string? picture, string? problem) =>
        problem ?? (picture is null ? "" : "Picture saved to " + picture + ".");
}
