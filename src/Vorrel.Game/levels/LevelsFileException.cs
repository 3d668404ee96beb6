namespace Vorrel.Game.Levels;

/// <summary>The levels file exists but does not hold a readable list of levels. The file is left as it is.</summary>
public sealed class LevelsFileException : Exception
{
    public LevelsFileException()
    {
    }

    public LevelsFileException(string message) : base(message)
    {
    }

    public LevelsFileException(string message, Exception innerException) : base(message, innerException)
    {
    }
}
