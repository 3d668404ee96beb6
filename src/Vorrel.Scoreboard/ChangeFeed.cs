using System.Threading.Channels;

namespace Vorrel.Scoreboard;

/// <summary>
/// Hands every committed write to the open streams. A stream that falls too far behind is closed rather
/// than slowing the writers; its client reconnects and resyncs from the first full event.
/// </summary>
internal sealed class ChangeFeed
{
    public const int Backlog = 4096;

    private readonly Lock gate = new();
    private Channel<ChangeBatch>[] subscribers = [];

    public int SubscriberCount => Volatile.Read(ref subscribers).Length;

    public ChannelReader<ChangeBatch> Subscribe()
    {
        var channel = Channel.CreateBounded<ChangeBatch>(
            new BoundedChannelOptions(Backlog) { SingleReader = true, FullMode = BoundedChannelFullMode.Wait });
        lock (gate)
        {
            subscribers = [.. subscribers, channel];
        }

        return channel.Reader;
    }

    public void Unsubscribe(ChannelReader<ChangeBatch> reader)
    {
        lock (gate)
        {
            subscribers = subscribers.Where(channel => channel.Reader != reader).ToArray();
        }
    }

    public void Publish(ChangeBatch changes)
    {
        foreach (Channel<ChangeBatch> channel in Volatile.Read(ref subscribers))
        {
            if (!channel.Writer.TryWrite(changes))
            {
                channel.Writer.TryComplete();
            }
        }
    }

    /// <summary>Ends every stream, as when the server stops.</summary>
    public void CompleteAll()
    {
        foreach (Channel<ChangeBatch> channel in Volatile.Read(ref subscribers))
        {
            channel.Writer.TryComplete();
        }
    }
}
