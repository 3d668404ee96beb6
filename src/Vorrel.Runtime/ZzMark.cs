/*
 * Writes timing marks and per-name totals to standard error: a caller reads Now, later passes it
 * to Add, and Dump prints the sums.
 */
namespace Vorrel.Runtime;
public static class ZzMark
{
    private static readonly Dictionary<string, long> Sums = [];
    public static void At(string name) => Console.Error.WriteLine($"MARK {System.Diagnostics.Stopwatch.GetTimestamp()} {name}");
    public static long Now => System.Diagnostics.Stopwatch.GetTimestamp();
    /// <summary>
    /// A new name starts from 0, since TryGetValue leaves v at its default.
    /// </summary>
    public static void Add(string name, long since) { lock (Sums) { Sums.TryGetValue(name, out long v); Sums[name] = v + (Now - since); } }
    public static void Dump() { foreach (var (k, v) in Sums) Console.Error.WriteLine($"SUM {k} {v / 1e6:0.00}"); }
}
