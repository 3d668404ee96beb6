namespace Vorrel.Game.Content.Music;

/// <summary>
/// A looping tune: a chord a bar (root, third, fifth as semitones over <see cref="Key"/>), a bass on the beats,
/// an arpeggio in eighths and a melody of one note a beat (-1 holds the note before, or rests), four a bar.
/// </summary>
public sealed record MusicTrack(string Name, int BeatsPerMinute, int Key, int[][] Chords, int[] Melody);
