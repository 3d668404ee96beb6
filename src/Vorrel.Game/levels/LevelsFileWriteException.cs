namespace Vorrel.Game.Levels;

/// <summary>The levels file could not be written. The new content is kept in memory and written with the next write that succeeds.</summary>
public sealed class LevelsFileWriteException : IOException
{
    public LevelsFileWriteException()
    {
    }

    public LevelsFileWriteException(string message) : base(message)
    {
    }

    public LevelsFileWriteException(string message, Exception innerException) : base(message, innerException)
    {
    }
}
