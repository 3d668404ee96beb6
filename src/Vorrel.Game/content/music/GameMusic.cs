using Vorrel.Runtime;

namespace Vorrel.Game.Content.Music;

/// <summary>
/// The three music loops, synthesised with the game's synth the first time each is wanted: a bright one for the
/// homes, a calm one under the catapult levels and a bouncy one for the shops. They sit well under the sounds.
/// A loop takes tens of milliseconds to render, so it is rendered on a worker thread, never in a frame.
/// </summary>
public static class GameMusic
{
    public const string Home = "music-home";
    public const string Levels = "music-levels";
    public const string Shop = "music-shop";

    /// <summary>Short-term RMS of the loops: about 6 dB under the click, so every sound stays on top.</summary>
    private const float Loudness = 0.09f;

    private static readonly int[] I = [0, 4, 7];
    private static readonly int[] Vi = [-3, 0, 4];
    private static readonly int[] Iv = [-7, -3, 0];
    private static readonly int[] V = [-5, -1, 2];
    private static readonly int[] Ii = [-10, -7, -3];

    private static readonly MusicTrack[] Tracks =
    [
        new(Home, 116, 60, [I, Vi, Iv, V, I, Vi, Ii, V],
            [7, 9, 7, 4, 5, 4, 0, -1, 5, 4, 2, 0, 2, -1, -1, -1, 7, 9, 7, 4, 5, 4, 0, 4, 2, 4, 5, 2, 0, -1, -1, -1]),
        new(Levels, 92, 57, [I, Iv, Vi, V, I, Iv, V, I],
            [12, -1, 11, -1, 9, -1, 7, -1, 9, -1, 7, -1, 4, -1, -1, -1, 12, -1, 14, -1, 11, -1, 7, -1, 9, -1, 7, -1, 7, -1, -1, -1]),
        new(Shop, 128, 62, [I, V, Vi, Iv, I, V, Iv, V],
            [0, 4, 7, 4, 2, 7, 11, 7, 4, 7, 12, 7, 5, 9, 12, 9, 0, 4, 7, 4, 2, 7, 11, 7, 5, 9, 12, 9, 7, -1, -1, -1]),
    ];

    // Games in one process (tests run them side by side) share the loops.
    private static readonly Dictionary<string, AudioClip> Rendered = [];

    /// <summary>
    /// The loop named <paramref name="name"/>; the first call starts rendering it on a worker thread and returns
    /// at once (<see cref="AudioClip.IsReady"/> says when its samples are there).
    /// </summary>
    public static AudioClip Get(string name)
    {
        lock (Rendered)
        {
            if (!Rendered.TryGetValue(name, out var clip))
            {
                clip = Render(Track(name));
                Rendered.Add(name, clip);
            }

            return clip;
        }
    }

    // A loop rather than a search with a lambda: capturing the name would make a closure on every call, and the
    // music box asks on every frame it waits.
    private static MusicTrack Track(string name)
    {
        foreach (var track in Tracks)
        {
            if (track.Name == name)
            {
                return track;
            }
        }

        throw new ArgumentException($"No music loop is named '{name}'.", nameof(name));
    }

    private static AudioClip Render(MusicTrack track)
    {
        float beat = 60f / track.BeatsPerMinute;
        float loop = track.Chords.Length * 4 * beat;
        // A silent last instant makes the clip exactly one loop long, so it repeats in time.
        var tones = new List<Tone> { new() { Start = loop - 0.001f, Length = 0.001f, Volume = 0f } };
        var soft = new Envelope(0.01f, 0.15f, 0.5f, 0.06f);
        for (int bar = 0; bar < track.Chords.Length; bar++)
        {
            var chord = track.Chords[bar];
            for (int step = 0; step < 8; step++)
            {
                float at = ((bar * 4) + (step / 2f)) * beat;
                if (step % 4 == 0)
                {
                    tones.Add(new Tone { Wave = Waveform.Triangle, Frequency = Pitch(track.Key - 24 + chord[0]), Start = at, Length = beat * 1.8f, Envelope = soft, Volume = 0.55f, LowPass = 900f });
                }

                int note = chord[step % 3] + (step >= 4 ? 12 : 0);
                tones.Add(new Tone { Wave = Waveform.Sine, Frequency = Pitch(track.Key + note), Start = at, Length = beat * 0.35f, Envelope = Envelope.Pluck(beat * 0.3f), Volume = 0.22f });
            }
        }

        for (int i = 0; i < track.Melody.Length; i++)
        {
            if (track.Melody[i] < 0)
            {
                continue;
            }

            int held = 1;
            while (i + held < track.Melody.Length && track.Melody[i + held] < 0 && held < 3)
            {
                held++;
            }

            float at = i * beat;
            tones.Add(new Tone { Wave = Waveform.Square, Frequency = Pitch(track.Key + 12 + track.Melody[i]), Start = at, Length = (held * beat) - 0.04f,
                Envelope = new Envelope(0.02f, 0.1f, 0.6f, 0.05f), Volume = 0.18f, LowPass = 1800f });
        }

        return Synth.RenderInBackground(track.Name, Loudness, [.. tones]);
    }

    private static float Pitch(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);
}
