using Vorrel.Game.Platform;

namespace Vorrel.Game.Home;

/// <summary>
/// An "android.content.Intent" built through the bridge, with its constants read from the class as on the
/// device. Callers put the calls in the order their share needs, then start it in a chooser.
/// </summary>
public sealed class AndroidShareIntent
{
    public const string IntentClass = "android.content.Intent";
    public const string UriClass = "android.net.Uri";

    private readonly IAndroidBridge bridge;
    private readonly IAndroidObject intent;

    public AndroidShareIntent(IAndroidBridge bridge)
    {
        this.bridge = bridge;
        intent = bridge.Create(IntentClass);
    }

    public AndroidShareIntent SetActionSend()
    {
        intent.Call("setAction", bridge.GetStatic(IntentClass, "ACTION_SEND"));
        return this;
    }

    public AndroidShareIntent SetType(string type)
    {
        intent.Call("setType", type);
        return this;
    }

    /// <summary>Puts a text extra under the intent constant named <paramref name="extra"/> ("EXTRA_TEXT").</summary>
    public AndroidShareIntent PutExtra(string extra, string value)
    {
        intent.Call("putExtra", bridge.GetStatic(IntentClass, extra), value);
        return this;
    }

    /// <summary>Puts the file as a "file://" address under "EXTRA_STREAM".</summary>
    public AndroidShareIntent PutStream(string path)
    {
        var uri = bridge.CallStatic(UriClass, "parse", "file://" + path);
        intent.Call("putExtra", bridge.GetStatic(IntentClass, "EXTRA_STREAM"), uri);
        return this;
    }

    public void StartChooser(string title)
    {
        var chooser = bridge.CallStatic(IntentClass, "createChooser", intent, title);
        bridge.CurrentActivity.Call("startActivity", chooser);
    }
}
