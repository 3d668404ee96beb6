using System.Diagnostics.Tracing;
using System.Text;

namespace Vorrel.Bench.Screens;

/// <summary>
/// Collects the runtime's allocation samples (one about every 100 KB) and counts them by the type allocated,
/// keeping only those taken inside the windows marked with <see cref="Begin"/> and <see cref="End"/>: samples
/// arrive late, on another thread.
/// </summary>
internal sealed class AllocationSampler : EventListener
{
    private const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    private const int AllocationTick = 10;
    private readonly List<(DateTime At, string Type)> samples = [];
    private readonly List<(DateTime From, DateTime To)> windows = [];
    private DateTime openedAt;

    public void Begin() => openedAt = DateTime.UtcNow;

    public void End() => windows.Add((openedAt, DateTime.UtcNow));

    public string Summary()
    {
        // Let the last samples arrive.
        Thread.Sleep(1000);
        var counts = new Dictionary<string, int>();
        lock (samples)
        {
            foreach (var (at, type) in samples)
            {
                if (windows.Exists(w => at >= w.From && at <= w.To))
                {
                    counts[type] = counts.GetValueOrDefault(type) + 1;
                }
            }
        }

        var text = new StringBuilder("    samples:");
        foreach (var (type, count) in counts.OrderByDescending(s => s.Value).Take(12))
        {
            text.Append(' ').Append(type).Append(" ×").Append(count).Append(';');
        }

        return text.ToString();
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeSource)
        {
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs data)
    {
        if (data.EventId != AllocationTick || data.PayloadNames is null)
        {
            return;
        }

        int index = data.PayloadNames.IndexOf("TypeName");
        string type = index >= 0 ? data.Payload?[index] as string ?? "?" : "?";
        lock (samples)
        {
            samples.Add((data.TimeStamp.ToUniversalTime(), type));
        }
    }
}
