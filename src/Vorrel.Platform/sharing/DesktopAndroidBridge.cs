using Vorrel.Game.Platform;

namespace Vorrel.Platform.Sharing;

/// <summary>
/// The Android classes that sharing uses, played on the desktop: a send intent started through a chooser
/// becomes a desktop share of its file, subject and text. Anything else is refused loudly.
/// </summary>
public sealed class DesktopAndroidBridge(IShareSheet shareSheet) : IAndroidBridge
{
    public IAndroidObject CurrentActivity { get; } = new DesktopActivity(shareSheet);

    public IAndroidObject Create(string className) => className == AndroidNames.IntentClass
        ? new DesktopIntent()
        : throw new NotSupportedException($"The desktop bridge cannot create '{className}'.");

    public object? GetStatic(string className, string field) => (className, field) switch
    {
        (AndroidNames.IntentClass, "ACTION_SEND") => AndroidNames.ActionSend,
        (AndroidNames.IntentClass, "EXTRA_STREAM") => AndroidNames.ExtraStream,
        (AndroidNames.IntentClass, "EXTRA_SUBJECT") => AndroidNames.ExtraSubject,
        (AndroidNames.IntentClass, "EXTRA_TEXT") => AndroidNames.ExtraText,
        _ => throw new NotSupportedException($"The desktop bridge has no static field {className}.{field}."),
    };

    public object? CallStatic(string className, string method, params object?[] args) => (className, method, args) switch
    {
        (AndroidNames.UriClass, "parse", [string text]) => new DesktopUri(text),
        (AndroidNames.IntentClass, "createChooser", [DesktopIntent intent, string title]) => new DesktopChooser(intent, title),
        _ => throw new NotSupportedException($"The desktop bridge cannot call {className}.{method} with these arguments."),
    };
}
