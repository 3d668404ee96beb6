/*
 * Converts between replay events and lines of text. Load feeds the file to Parse, which hands each
 * line that carries an event to ParseLine and then checks the frame order of the whole list; a
 * malformed line or a step back in frames throws a FormatException, so no partial list is
 * returned. Save writes each event's ToString, so that method and ParseLine must agree on the
 * format.
 */
using System.Globalization;
using System.Numerics;

namespace Vorrel.Runtime;

/// <summary>
/// Reads and writes replay files: one event a line, "FRAME ACTION [ARGS]", where ACTION is press, drag,
/// release or tap with a world point "X Y", jump, click with a button's object name, key (down for one
/// frame), hold or letgo with a key name. Blank lines and lines starting with "#" are ignored.
/// </summary>
public static class ReplayFile
{
    public static List<ReplayEvent> Parse(IEnumerable<string> lines)
    {
        var events = new List<ReplayEvent>();
        int lineNumber = 0;
        foreach (var raw in lines)
        {
            // Counted before the skip, so error messages give the line's true place with blanks
            // and comments included.
            lineNumber++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }

            events.Add(ParseLine(line, lineNumber));
        }

        for (int i = 1; i < events.Count; i++)
        {
            // Equal frames are allowed and keep their file order: 5, 5, 9 passes, while 5, 3
            // throws.
            if (events[i].Frame < events[i - 1].Frame)
            {
                throw new FormatException($"Replay events must be in frame order; frame {events[i].Frame} comes after {events[i - 1].Frame}.");
            }
        }

        return events;
    }

    public static List<ReplayEvent> Load(string path) => Parse(File.ReadLines(path));

    public static void Save(string path, IEnumerable<ReplayEvent> events) =>
        File.WriteAllLines(path, events.Select(e => e.ToString()));

    private static ReplayEvent ParseLine(string line, int lineNumber)
    {
        // A null separator splits on any white space; the line is not blank here, so parts[0]
        // exists.
        var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        FormatException Bad(string why) => new($"Replay line {lineNumber} (\"{line}\"): {why}.");
        // NumberStyles.None takes digits only, so "-1" and "+3" are refused.
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int frame))
        {
            throw Bad("it must start with a frame number");
        }

        // Enum.TryParse also accepts numbers, and "3" would become Tap, so numeric text is turned
        // away.
        if (parts.Length < 2 || !Enum.TryParse<ReplayAction>(parts[1], ignoreCase: true, out var action) || int.TryParse(parts[1], out _))
        {
            throw Bad("the action must be press, drag, release, tap, jump, click, key, hold or letgo");
        }

        switch (action)
        {
            case ReplayAction.Press or ReplayAction.Drag or ReplayAction.Release or ReplayAction.Tap:
                // The finite check is needed because float.TryParse accepts "NaN" and "Infinity".
                if (parts.Length != 4
                    || !float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
                    || !float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out float y)
                    || !float.IsFinite(x) || !float.IsFinite(y))
                {
                    throw Bad($"{parts[1]} needs a world point \"X Y\"");
                }

                return new ReplayEvent(frame, action, new Vector2(x, y));
            case ReplayAction.Click:
                return parts.Length == 3 ? new ReplayEvent(frame, action, Name: parts[2]) : throw Bad("click needs one object name");
            case ReplayAction.Key or ReplayAction.Hold or ReplayAction.LetGo:
                // The key is parsed only to check it; the event keeps the name as written.
                return parts.Length == 3 && Enum.TryParse<Key>(parts[2], ignoreCase: true, out _) && !int.TryParse(parts[2], out _)
                    ? new ReplayEvent(frame, action, Name: parts[2])
                    : throw Bad($"{parts[1]} needs one key name such as Space, Enter or Escape");
            default:
                return parts.Length == 2 ? new ReplayEvent(frame, action) : throw Bad("jump takes nothing more");
        }
    }
}
