using System.Numerics;

namespace Vorrel.Runtime;

/// <summary>
/// Emits world-space particles from its object for <see cref="Duration"/> seconds of game time (again and
/// again when <see cref="Looping"/>): <see cref="EmissionRate"/> per second plus timed bursts. Particles fly
/// with gravity, shrink and fade from the start to the end values, and live in a fixed pool, so a running
/// system allocates nothing. <see cref="Finished"/> is raised once the last particle of a play has died.
/// </summary>
public sealed partial class ParticleSystem : Renderer
{
    private const float EarthGravity = 9.81f;

    private readonly List<ParticleBurst> bursts = [];
    private Particle[] pool = [];
    private int live;
    private float cycleTime;
    private float emissionDebt;
    private int nextBurst;
    private bool emitting;
    private bool alivePlay;

    public float Duration { get; set; } = 1f;

    public bool Looping { get; set; }

    /// <summary>Starts playing when the component goes live.</summary>
    public bool PlayOnAwake { get; set; }

    public FloatRange StartLifetime { get; set; } = 1f;

    /// <summary>World units per second.</summary>
    public FloatRange StartSpeed { get; set; } = 3f;

    /// <summary>Diameter in world units.</summary>
    public FloatRange StartSize { get; set; } = 0.2f;

    /// <summary>Size at death as a share of the start size.</summary>
    public float EndSizeFactor { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Multiplies a downward pull of 9.81 units/s².</summary>
    public float GravityModifier { get; set; }

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Emission direction in degrees, relative to the object's rotation (90 is up).</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Full width of the emission cone in degrees; 360 sprays all around.</summary>
    public float SpreadAngle { get; set; } = 360f;

    /// <summary>Particles are born up to this far from the object.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>Pool size; emission beyond it is dropped.</summary>
    public int MaxParticles { get; set; } = 200;

    /// <summary>Drawn for each particle, tinted; null draws a soft disc.</summary>
    public Sprite? Sprite { get; set; }

    public IReadOnlyList<ParticleBurst> Bursts => bursts;

    /// <summary>True while emitting (between <see cref="Play"/> and the end of the duration or <see cref="Stop"/>).</summary>
    public bool IsEmitting => emitting;

    /// <summary>True while emitting or while particles remain.</summary>
    public bool IsAlive => emitting || live > 0;

    public int ParticleCount => live;

    /// <summary>The live particles, for the host to draw.</summary>
    public ReadOnlySpan<Particle> Particles => pool.AsSpan(0, live);

    /// <summary>Raised once when a play has ended and its last particle has died.</summary>
    public event Action<ParticleSystem>? Finished;

    public void AddBurst(float time, int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(time);
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        bursts.Add(new ParticleBurst(time, count));
        bursts.Sort(static (a, b) => a.Time.CompareTo(b.Time));
    }

    public void ClearBursts() => bursts.Clear();

    /// <summary>Starts a play cycle; does nothing while already emitting.</summary>
    public void Play()
    {
        if (emitting)
        {
            return;
        }

        EnsurePool();
        emitting = true;
        alivePlay = true;
        cycleTime = 0f;
        emissionDebt = 0f;
        nextBurst = 0;
        EmitDueBursts();
    }

    /// <summary>Stops emitting; live particles fly on unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        emitting = false;
        if (clear)
        {
            live = 0;
        }
    }

    public void Clear() => live = 0;

    public Color ColorOf(in Particle particle) => Color.Lerp(StartColor, EndColor, particle.Progress);

    public float SizeOf(in Particle particle) => particle.StartSize * (1f + ((EndSizeFactor - 1f) * particle.Progress));

    /// <summary>The pool is made when the system is built, so its first play in the middle of a run allocates nothing.</summary>
    protected override void OnCreate()
    {
        EnsurePool();
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected override void OnFrame() => Simulate(Time.DeltaTime);
}
