using Vorrel.Game.Platform;

namespace Vorrel.Game.Home;

/// <summary>One request to the native share sheet, filled in the sheet's order: file, subject, text, then shown.</summary>
public sealed class NativeShare(IShareSheet sheet)
{
    private string? file;
    private string subject = "";
    private string text = "";

    /// <summary>Adds the file without an explicit type; the sheet tells it from the file.</summary>
    public NativeShare AddFile(string path)
    {
        file = path;
        return this;
    }

    public NativeShare SetSubject(string value)
    {
        subject = value;
        return this;
    }

    public NativeShare SetText(string value)
    {
        text = value;
        return this;
    }

    public void Share() => sheet.Share(new ShareRequest(file, subject, text));
}
