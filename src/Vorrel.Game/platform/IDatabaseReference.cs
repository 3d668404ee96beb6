namespace Vorrel.Game.Platform;

/// <summary>A place in the database, named by its path from the top.</summary>
public interface IDatabaseReference
{
    /// <summary>The last segment of the path; empty at the top.</summary>
    string Key { get; }

    IDatabaseReference Child(string name);

    /// <summary>A new child under a fresh, time-ordered unique key. Nothing is written.</summary>
    IDatabaseReference Push();

    /// <summary>
    /// Replaces the value here with <paramref name="json"/>. The task never fails: it gives null when the
    /// database took the write, else the error.
    /// </summary>
    Task<DatabaseError?> SetRawJsonValueAsync(string json);

    /// <summary>The children here, ascending by the member <paramref name="member"/>.</summary>
    IDatabaseQuery OrderByChild(string member);
}
