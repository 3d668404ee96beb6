namespace Vorrel.Runtime;

/// <summary>The clock of one host: frame time, the fixed physics step, the time scale and unscaled time.</summary>
public sealed class GameTime
{
    /// <summary>Length of one physics step in seconds of game time.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>At most this many physics steps run in one frame; a slow frame drops the rest.</summary>
    public const int MaxStepsPerFrame = 8;

    private float timeScale = 1f;

    /// <summary>Scaled seconds of this frame; <see cref="FixedStep"/> while physics steps run.</summary>
    public float DeltaTime => InPhysicsStep ? FixedStep : FrameDelta;

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the host started.</summary>
    public float Time { get; private set; }

    public float UnscaledTime { get; private set; }

    public int FrameCount { get; private set; }

    /// <summary>0 stops physics, delayed calls and game-time waits; unscaled time goes on.</summary>
    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (value < 0f || float.IsNaN(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), "Time scale must be 0 or more.");
            }

            timeScale = value;
        }
    }

    internal float FrameDelta { get; private set; }

    internal bool InPhysicsStep { get; set; }

    internal float StepAccumulator { get; set; }

    internal void Advance(float unscaledDelta)
    {
        UnscaledDeltaTime = unscaledDelta;
        FrameDelta = unscaledDelta * timeScale;
        Time += FrameDelta;
        UnscaledTime += unscaledDelta;
        FrameCount++;
    }
}
