/*
 * Builds a fixed set of short sound effects from oscillator and noise tones, with no audio files.
 * CreateAll hands each recipe to Synth.Render, which mixes the tones and then scales the whole mix
 * to the requested loudness. A tone's Volume therefore sets only its balance against the other
 * tones of its clip, while the multiple of ClickLoudness sets how loud the clip is. FanfareNotes
 * computes the one recipe that follows a pattern.
 */
namespace Vorrel.Runtime;

/// <summary>
/// The game's sound set, synthesised at start-up: short and soft, the click being the reference level
/// that nothing exceeds by more than 6 dB.
/// </summary>
public static class GameSounds
{
    /// <summary>
    /// Each of these names is both the key in the dictionary and the name of the clip stored under
    /// it.
    /// </summary>
    public const string Click = "click";
    public const string Whoosh = "whoosh";
    public const string Knock = "knock";
    public const string Boom = "boom";
    public const string Coin = "coin";
    public const string Fanfare = "fanfare";
    public const string Jump = "jump";

    /// <summary>The end of a level, won or lost: two soft falling notes. Winning adds the fanfare over it.</summary>
    public const string LevelEnd = "level-end";

    /// <summary>Short-term RMS of the click; the others sit at or a little above it.</summary>
    private const float ClickLoudness = 0.18f;

    /// <summary>
    /// Renders every clip before returning, and renders them anew on each call, so keep the result.
    /// The largest multiple, 1.9 for the boom, asks for 0.18 × 1.9 = 0.342 RMS, about 5.6 dB over
    /// the click; the synthesiser may settle lower to keep peaks under 0.98.
    /// </summary>
    public static IReadOnlyDictionary<string, AudioClip> CreateAll() => new Dictionary<string, AudioClip>
    {
        [Click] = Synth.Render(Click, ClickLoudness,
            new Tone { Wave = Waveform.Triangle, Frequency = 1800f, EndFrequency = 900f, Length = 0.04f, Envelope = Envelope.Pluck(0.035f) },
            new Tone { Wave = Waveform.Noise, Length = 0.015f, Envelope = Envelope.Pluck(0.012f), Volume = 0.3f, LowPass = 4000f }),
        [Whoosh] = Synth.Render(Whoosh, ClickLoudness * 1.2f,
            new Tone { Wave = Waveform.Noise, Length = 0.35f, Envelope = new Envelope(0.12f, 0.2f, 0f, 0.03f), LowPass = 1200f }),
        [Knock] = Synth.Render(Knock, ClickLoudness * 1.3f,
            new Tone { Wave = Waveform.Sine, Frequency = 220f, EndFrequency = 140f, Length = 0.12f, Envelope = Envelope.Pluck(0.1f) },
            new Tone { Wave = Waveform.Noise, Length = 0.03f, Envelope = Envelope.Pluck(0.025f), Volume = 0.5f, LowPass = 1500f }),
        [Boom] = Synth.Render(Boom, ClickLoudness * 1.9f,
            new Tone { Wave = Waveform.Noise, Length = 0.8f, Envelope = new Envelope(0.005f, 0.7f, 0f, 0.09f), LowPass = 400f },
            new Tone { Wave = Waveform.Sine, Frequency = 90f, EndFrequency = 35f, Length = 0.6f, Envelope = Envelope.Pluck(0.55f), Volume = 0.8f }),
        [Coin] = Synth.Render(Coin, ClickLoudness * 1.2f,
            new Tone { Wave = Waveform.Square, Frequency = 988f, Length = 0.08f, Envelope = Envelope.Pluck(0.08f), Volume = 0.5f, LowPass = 5000f },
            new Tone { Wave = Waveform.Square, Frequency = 1319f, Start = 0.07f, Length = 0.3f, Envelope = Envelope.Pluck(0.28f), Volume = 0.5f, LowPass = 5000f }),
        [Fanfare] = Synth.Render(Fanfare, ClickLoudness * 1.4f, FanfareNotes()),
        [LevelEnd] = Synth.Render(LevelEnd, ClickLoudness * 1.1f,
            new Tone { Wave = Waveform.Triangle, Frequency = 784f, Length = 0.18f, Envelope = Envelope.Pluck(0.17f), Volume = 0.6f },
            new Tone { Wave = Waveform.Triangle, Frequency = 587.33f, Start = 0.15f, Length = 0.4f, Envelope = Envelope.Pluck(0.38f), Volume = 0.6f }),
        [Jump] = Synth.Render(Jump, ClickLoudness * 1.1f,
            new Tone { Wave = Waveform.Square, Frequency = 300f, EndFrequency = 700f, Length = 0.16f, Envelope = new Envelope(0.005f, 0.12f, 0.2f, 0.03f), Volume = 0.6f, LowPass = 2500f }),
    };

    /// <summary>
    /// Four rising notes, each made of two tones that share start, length and envelope.
    /// </summary>
    private static Tone[] FanfareNotes()
    {
        float[] notes = [523.25f, 659.25f, 783.99f, 1046.5f];
        var tones = new Tone[notes.Length * 2];
        for (int i = 0; i < notes.Length; i++)
        {
            // Notes start every 0.14 s but last 0.16 s, so each overlaps the next by 0.02 s. The
            // last starts at 0.42 s and rings for 0.6 s, which makes the clip 1.02 s long.
            float start = i * 0.14f;
            float length = i == notes.Length - 1 ? 0.6f : 0.16f;
            // Attack and decay take 0.09 s, but a 0.16 s note begins its release at 0.08 s, so
            // only the long last note holds the 0.6 sustain level.
            var shape = new Envelope(0.01f, 0.08f, 0.6f, 0.08f);
            // Note i fills slots 2i and 2i + 1, which is why the array is twice as long as the
            // notes.
            tones[2 * i] = new Tone { Wave = Waveform.Saw, Frequency = notes[i], Start = start, Length = length, Envelope = shape, Volume = 0.5f, LowPass = 3000f };
            // The second tone sounds an octave higher at half the volume, and unfiltered because
            // LowPass stays 0.
            tones[(2 * i) + 1] = new Tone { Wave = Waveform.Triangle, Frequency = notes[i] * 2f, Start = start, Length = length, Envelope = shape, Volume = 0.25f };
        }

        return tones;
    }
}
