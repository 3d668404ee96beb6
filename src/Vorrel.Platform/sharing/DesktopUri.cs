namespace Vorrel.Platform.Sharing;

/// <summary>What "android.net.Uri.parse" returns on the desktop: the address text.</summary>
internal sealed record DesktopUri(string Text)
{
    /// <summary>The local path of a "file://" address, or null for any other kind.</summary>
    public string? LocalPath => Text.StartsWith(AndroidNames.FileScheme, StringComparison.Ordinal)
        ? Text[AndroidNames.FileScheme.Length..]
        : null;
}
