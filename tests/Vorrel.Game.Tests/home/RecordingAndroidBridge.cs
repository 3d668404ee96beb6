/*
 * Replaces the Android side with objects that only write down their calls as text, so that a test
 * can compare a whole intent, call by call, with a list of strings.
 */
using Vorrel.Game.Platform;

namespace Vorrel.Game.Tests.Home;

/// <summary>An Android bridge that answers every call with a named stand-in object and logs each call in order.</summary>
public sealed class RecordingAndroidBridge : IAndroidBridge
{
    public List<string> Calls { get; } = [];

    public IAndroidObject CurrentActivity => new Recorded(this, "activity");

    public IAndroidObject Create(string className)
    {
        Calls.Add("new " + className);
        return new Recorded(this, "intent");
    }

    /// <summary>
    /// Returns the field's own name and logs nothing, so a constant shows up by name in a later
    /// call, as in "intent.setAction(ACTION_SEND)".
    /// </summary>
    public object? GetStatic(string className, string field) => field;

    public object? CallStatic(string className, string method, params object?[] args)
    {
        Calls.Add($"{className}.{method}({Describe(args)})");
        // A parsed address keeps its text behind "uri:", which lets a test see which file was
        // attached.
        return method == "parse" ? "uri:" + args[0] : "chooser";
    }

    private static string Describe(object?[] args) => string.Join(", ", args.Select(a => a?.ToString()));

    private sealed class Recorded(RecordingAndroidBridge bridge, string name) : IAndroidObject
    {
        public object? Call(string method, params object?[] args)
        {
            bridge.Calls.Add($"{name}.{method}({Describe(args)})");
            // Returning the same object keeps chained calls logged under the same name.
            return this;
        }

        public override string ToString() => name;
    }
}
