using System.Diagnostics.Tracing;
using System.Text;

namespace Vorrel.Bench.Screens;

/// <summary>Counts the runtime's allocation samples (one about every 100 KB) by the type allocated, while it lives.</summary>
internal sealed class AllocationSampler : EventListener
{
    private const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    private const int AllocationTick = 10;
    private readonly Dictionary<string, int> samples = [];

    public string Summary()
    {
        lock (samples)
        {
            var text = new StringBuilder("    samples:");
            foreach (var (type, count) in samples.OrderByDescending(s => s.Value).Take(12))
            {
                text.Append(' ').Append(type).Append(" ×").Append(count).Append(';');
            }

            return text.ToString();
        }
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
            samples[type] = samples.GetValueOrDefault(type) + 1;
        }
    }
}
