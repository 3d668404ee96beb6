/*
 * Turns a base address, path segments and query parameters into one request address. Trailing
 * slashes of the base are trimmed so that segments join with a single slash.
 */
using System.Text;

namespace Vorrel.Platform.Database;

/// <summary>Builds request addresses: base address, escaped path segments, ".json", then parameters.</summary>
internal static class DatabaseAddress
{
    public static Uri For(Uri baseAddress, IReadOnlyList<string> path, params (string Name, string Value)[] parameters)
    {
        var text = new StringBuilder(baseAddress.AbsoluteUri.TrimEnd('/'));
        foreach (string segment in path)
        {
            // Escaping keeps a slash within its segment: "a/b" becomes "a%2Fb", not two levels.
            text.Append('/').Append(Uri.EscapeDataString(segment));
        }

        text.Append(".json");
        char separator = '?';
        foreach ((string name, string value) in parameters)
        {
            // Only the value is escaped; the name must already be valid in a query.
            text.Append(separator).Append(name).Append('=').Append(Uri.EscapeDataString(value));
            separator = '&';
        }

        return new Uri(text.ToString());
    }
}
