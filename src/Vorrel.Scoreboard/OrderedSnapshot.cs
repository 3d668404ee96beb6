namespace Vorrel.Scoreboard;

/// <summary>One result of an ordered view as a ready "put" event, and the promise of the one after it.</summary>
internal sealed class OrderedSnapshot(byte[] putEvent)
{
    private readonly TaskCompletionSource<OrderedSnapshot?> next = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public byte[] PutEvent { get; } = putEvent;

    /// <summary>The next result, or null when the view has ended.</summary>
    public Task<OrderedSnapshot?> Next => next.Task;

    public void Supersede(OrderedSnapshot? successor) => next.TrySetResult(successor);
}
