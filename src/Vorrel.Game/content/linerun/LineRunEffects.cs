/*
 * Holds the particle templates and sound clips shared by the run's chunks. The private constructor
 * makes them all once, behind Instance, and LineRunChunks passes that instance to the builder of
 * each chunk. AddBurst sets up the one-off bursts inside the templates, while AddExhaust hangs a
 * looping flame directly on a given rocket.
 */
using System.Numerics;
using Vorrel.Game.Content.Art;
using Vorrel.Runtime;

namespace Vorrel.Game.Content.LineRun;

/// <summary>The bursts, flames and sounds of the runner's world, made once for the whole app.</summary>
internal sealed class LineRunEffects
{
    /// <summary>
    /// LineRunChunks.ReadAhead can cause the first read on a worker thread, so the constructor must
    /// not touch a scene or the runtime; Lazy makes other readers wait until it is done.
    /// </summary>
    private static readonly Lazy<LineRunEffects> Shared = new(() => new LineRunEffects());

    private LineRunEffects()
    {
        // Only the recipe is stored here; the particle system is added when the template builds
        // its root object.
        BoxBurst = new ObjectTemplate("BoxBurst", root => AddBurst(root, Palette.Wood, 22, new FloatRange(3f, 7f)));
        RocketBlast = new ObjectTemplate("RocketBlast", root => AddBurst(root, LineRunArt.FlameColor, 36, new FloatRange(2f, 6f)));
        CoinSparkle = new ObjectTemplate("CoinSparkle", root => AddBurst(root, Palette.Coin, 14, new FloatRange(1.5f, 4f)));
        BoxBurstClip = GameAudio.Get(GameSounds.Knock);
        CoinClip = GameAudio.Get(GameSounds.Coin);
        RocketBlastClip = GameAudio.Get(GameSounds.Boom);
        // A glide from 180 up to 620 Hz, joined at 0.08 seconds by a quieter tone that starts at
        // the 620 Hz the glide is heading for and sinks a little.
        SpringClip = Synth.Render("spring", 0.2f,
            new Tone { Wave = Waveform.Triangle, Frequency = 180f, EndFrequency = 620f, Length = 0.22f, Envelope = new Envelope(0.004f, 0.2f, 0f, 0.02f) },
            new Tone { Wave = Waveform.Sine, Frequency = 620f, EndFrequency = 540f, Start = 0.08f, Length = 0.18f, Envelope = Envelope.Pluck(0.16f), Volume = 0.5f });
        // The roar swells for as long as the rocket takes to arrive, so it is loudest under its warning.
        var swell = new Envelope(2.2f, 0.5f, 0.3f, 0.4f);
        // Both layers share one length and envelope, so the hiss and the low rising hum swell and
        // fade together.
        ThrustersClip = Synth.Render("thrusters", 0.2f,
            new Tone { Wave = Waveform.Noise, Length = 3.2f, Envelope = swell, LowPass = 700f },
            new Tone { Wave = Waveform.Saw, Frequency = 60f, EndFrequency = 120f, Length = 3.2f, Envelope = swell, Volume = 0.25f, LowPass = 400f });
    }

    public static LineRunEffects Instance => Shared.Value;

    public ObjectTemplate BoxBurst { get; }

    public ObjectTemplate RocketBlast { get; }

    public ObjectTemplate CoinSparkle { get; }

    public AudioClip BoxBurstClip { get; }

    public AudioClip CoinClip { get; }

    public AudioClip RocketBlastClip { get; }

    public AudioClip SpringClip { get; }

    public AudioClip ThrustersClip { get; }

    /// <summary>A flame that keeps streaming behind a rocket.</summary>
    public void AddExhaust(GameObject rocket, Vector2 offset)
    {
        var exhaust = rocket.AddChild("Exhaust");
        exhaust.Transform.LocalPosition = offset;
        var flame = exhaust.AddComponent<ParticleSystem>();
        flame.SortingLayerName = SortingLayers.Effects;
        flame.Looping = true;
        flame.PlayOnAwake = true;
        // At 70 particles a second living at most 0.3 seconds, about 21 are alive at once, so the
        // cap of 24 below leaves the stream unbroken. Raise the cap along with the rate or
        // lifetime.
        flame.EmissionRate = 70f;
        flame.Direction = 0f;
        flame.SpreadAngle = 24f;
        flame.StartLifetime = new FloatRange(0.15f, 0.3f);
        flame.StartSpeed = new FloatRange(2f, 4f);
        flame.StartSize = new FloatRange(0.35f, 0.6f);
        flame.EndSizeFactor = 0.25f;
        flame.StartColor = LineRunArt.FlameColor;
        flame.EndColor = Palette.Danger.WithAlpha(0f);
        flame.MaxParticles = 24;
    }

    /// <summary>
    /// Emits everything at time zero and nothing afterwards, with the particle cap equal to the
    /// count so that the whole burst fits. Particles fall under gravity while they shrink and fade
    /// to a transparent version of their own colour.
    /// </summary>
    private static void AddBurst(GameObject root, Color colour, int count, FloatRange speed)
    {
        var burst = root.AddComponent<ParticleSystem>();
        burst.SortingLayerName = SortingLayers.Effects;
        burst.Duration = 0.3f;
        burst.EmissionRate = 0f;
        burst.AddBurst(0f, count);
        burst.StartLifetime = new FloatRange(0.3f, 0.7f);
        burst.StartSpeed = speed;
        burst.StartSize = new FloatRange(0.12f, 0.3f);
        burst.EndSizeFactor = 0.3f;
        burst.StartColor = colour;
        burst.EndColor = colour.WithAlpha(0f);
        burst.GravityModifier = 1f;
        burst.MaxParticles = count;
    }
}
