/*
 * Records what callers set through methods named by text, for DesktopActivity to read when the
 * chooser starts. Each supported call overwrites the earlier value and returns the intent itself,
 * so calls can be chained.
 */
using Vorrel.Game.Platform;

namespace Vorrel.Platform.Sharing;

/// <summary>An "android.content.Intent" as far as sharing needs it: an action, a type and extras.</summary>
internal sealed class DesktopIntent : IAndroidObject
{
    private readonly Dictionary<string, object?> extras = new(StringComparer.Ordinal);

    public string? Action { get; private set; }

    public string? Type { get; private set; }

    /// <summary>
    /// Null both for a key that was never put and for one put with a null value.
    /// </summary>
    public object? Extra(string key) => extras.GetValueOrDefault(key);

    public object? Call(string method, params object?[] args)
    {
        switch (method)
        {
            case "setAction":
                Action = Text(method, args, 0);
                return this;
            case "setType":
                Type = Text(method, args, 0);
                return this;
            case "putExtra":
                // The key must be text, but the value may be null or of any type; readers check
                // the type themselves.
                extras[Text(method, args, 0)] = Argument(method, args, 1);
                return this;
            default:
                throw new NotSupportedException($"The desktop intent has no method '{method}'.");
        }
    }

    /// <summary>
    /// A null or non-text argument is refused here, a missing one in Argument.
    /// </summary>
    private static string Text(string method, object?[] args, int index) =>
        Argument(method, args, index) as string
        ?? throw new ArgumentException($"Intent.{method} needs a text as argument {index + 1}.");

    private static object? Argument(string method, object?[] args, int index) =>
        index < args.Length ? args[index] : throw new ArgumentException($"Intent.{method} needs {index + 1} arguments.");
}
