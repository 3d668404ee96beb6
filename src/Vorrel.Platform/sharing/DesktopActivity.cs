/*
 * Turns a started chooser into a ShareRequest for the share sheet, reading the action and extras
 * that earlier calls stored in its DesktopIntent. They must therefore be set before startActivity
 * is called.
 */
using Vorrel.Game.Platform;

namespace Vorrel.Platform.Sharing;

/// <summary>The game's activity on the desktop: starting a chooser of a send intent opens the desktop share.</summary>
internal sealed class DesktopActivity(IShareSheet shareSheet) : IAndroidObject
{
    public object? Call(string method, params object?[] args)
    {
        if (method != "startActivity" || args.Length != 1 || args[0] is not DesktopChooser chooser)
        {
            throw new NotSupportedException($"The desktop activity only starts a chooser; got '{method}'.");
        }

        var intent = chooser.Intent;
        if (intent.Action != AndroidNames.ActionSend)
        {
            throw new NotSupportedException($"The desktop activity only sends; got the action '{intent.Action}'.");
        }

        var file = (intent.Extra(AndroidNames.ExtraStream) as DesktopUri)?.LocalPath;
        var subject = intent.Extra(AndroidNames.ExtraSubject) as string ?? "";
        var text = intent.Extra(AndroidNames.ExtraText) as string ?? "";
        shareSheet.Share(new ShareRequest(file, subject, text));
        return null;
    }
}
