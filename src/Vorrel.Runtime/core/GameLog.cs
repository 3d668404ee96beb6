namespace Vorrel.Runtime;

/// <summary>The debug and error logs. Lines are kept for tests and handed to whatever the host writes to.</summary>
public sealed class GameLog
{
    private readonly List<string> lines = [];

    /// <summary>Every line so far, each prefixed "debug: " or "error: ".</summary>
    public IReadOnlyList<string> Lines => lines;

    public event Action<string>? LineWritten;

    public void Debug(string message) => Write("debug: " + message);

    public void Error(string message) => Write("error: " + message);

    private void Write(string line)
    {
        lines.Add(line);
        LineWritten?.Invoke(line);
    }
}
