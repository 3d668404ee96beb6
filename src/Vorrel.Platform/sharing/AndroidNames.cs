namespace Vorrel.Platform.Sharing;

/// <summary>The Android classes and constants the desktop bridge understands, with their values on the device.</summary>
internal static class AndroidNames
{
    public const string IntentClass = "android.content.Intent";
    public const string UriClass = "android.net.Uri";
    public const string ActionSend = "android.intent.action.SEND";
    public const string ExtraStream = "android.intent.extra.STREAM";
    public const string ExtraSubject = "android.intent.extra.SUBJECT";
    public const string ExtraText = "android.intent.extra.TEXT";
    public const string FileScheme = "file://";
}
