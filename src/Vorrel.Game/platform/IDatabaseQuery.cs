using Vorrel.Runtime;

namespace Vorrel.Game.Platform;

/// <summary>An ordered view of the children of one place.</summary>
public interface IDatabaseQuery
{
    /// <summary>Only the first <paramref name="count"/> children in order.</summary>
    IDatabaseQuery LimitToFirst(int count);

    /// <summary>
    /// Calls <paramref name="handler"/> with the query's result now and after each change, or with an error.
    /// Calls come on the game's main thread from a routine of <paramref name="owner"/>, so they stop with
    /// it; disposing the subscription ends it as well.
    /// </summary>
    IDisposable Subscribe(Behaviour owner, Action<ValueChangedEventArgs> handler);
}
