using System.Threading.Channels;

namespace Vorrel.Scoreboard;

/// <summary>
/// Hands every committed write to the open streams. Writers only drop the write into an outbox; one
/// dispatcher fans it out in commit order, so hundreds of streams do not lengthen the write lock. A
/// stream that falls too far behind is closed rather than slowing anyone; its client reconnects and
/// resyncs from the first full event.
/// </summary>
internal sealed class ChangeFeed
{
    public const int Backlog = 4096;

    private readonly Lock gate = new();
    private readonly Channel<ChangeBatch> outbox = Channel.CreateUnbounded<ChangeBatch>(
        new UnboundedChannelOptions { SingleReader = true });
    private readonly Task dispatching;
    private Channel<ChangeBatch>[] subscribers = [];

    public ChangeFeed() => dispatching = Task.Run(DispatchAsync);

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

    /// <summary>Called in commit order, under the write lock.</summary>
    public void Publish(ChangeBatch changes) => outbox.Writer.TryWrite(changes);

    /// <summary>Delivers what is already published, then ends every stream, as when the server stops.</summary>
    public async Task CompleteAsync()
    {
        outbox.Writer.TryComplete();
        await dispatching;
        foreach (Channel<ChangeBatch> channel in Volatile.Read(ref subscribers))
        {
            channel.Writer.TryComplete();
        }
    }

    private async Task DispatchAsync()
    {
        await foreach (ChangeBatch changes in outbox.Reader.ReadAllAsync())
        {
            foreach (Channel<ChangeBatch> channel in Volatile.Read(ref subscribers))
            {
                if (!channel.Writer.TryWrite(changes))
                {
                    channel.Writer.TryComplete();
                }
            }
        }
    }
}
