using System.Numerics;

namespace Vorrel.Runtime;

/// <summary>
/// Decorative motion switched on and off with <see cref="Component.Enabled"/>: spin, pulse (scale), bob
/// (local height) and flash (the sprite or image blinks). Each effect with a non-zero setting runs; the
/// object's own rotation, scale, position and colour are restored when the animator is switched off.
/// </summary>
public sealed class Animator : Behaviour
{
    private float startedAt;
    private float baseRotation;
    private Vector2 baseScale;
    private Vector2 basePosition;

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float SpinSpeed { get; set; }

    /// <summary>Extra scale at the peak of a pulse (0.1 grows to 110 %).</summary>
    public float PulseAmount { get; set; }

    /// <summary>Pulses per second.</summary>
    public float PulseRate { get; set; } = 1f;

    /// <summary>World units up and down from the rest position.</summary>
    public float BobHeight { get; set; }

    public float BobRate { get; set; } = 1f;

    /// <summary>Blinks per second of the object's sprite renderer or image; 0 for none.</summary>
    public float FlashRate { get; set; }

    /// <summary>Runs on unscaled time (UI decorations keep moving while the game is paused).</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>True while the flash has the picture hidden.</summary>
    public bool FlashHidden { get; private set; }

    private float Now => UseUnscaledTime ? Time.UnscaledTime : Time.Time;

    protected override void OnEnabled()
    {
        startedAt = Now;
        baseRotation = Transform.LocalRotation;
        baseScale = Transform.LocalScale;
        basePosition = Transform.LocalPosition;
    }

    protected override void OnDisabled()
    {
        if (SpinSpeed != 0f)
        {
            Transform.LocalRotation = baseRotation;
        }

        if (PulseAmount != 0f)
        {
            Transform.LocalScale = baseScale;
        }

        if (BobHeight != 0f)
        {
            Transform.LocalPosition = basePosition;
        }

        SetFlashHidden(false);
    }

    protected override void OnFrame()
    {
        float t = Now - startedAt;
        if (SpinSpeed != 0f)
        {
            Transform.LocalRotation = baseRotation + (SpinSpeed * t % 360f);
        }

        if (PulseAmount != 0f)
        {
            float wave = 0.5f - (0.5f * MathF.Cos(2f * MathF.PI * PulseRate * t));
            Transform.LocalScale = baseScale * (1f + (PulseAmount * wave));
        }

        if (BobHeight != 0f)
        {
            Transform.LocalPosition = basePosition + new Vector2(0f, BobHeight * MathF.Sin(2f * MathF.PI * BobRate * t));
        }

        if (FlashRate > 0f)
        {
            SetFlashHidden((t * FlashRate % 1f) >= 0.5f);
        }
    }

    private void SetFlashHidden(bool hidden)
    {
        FlashHidden = hidden;
        if (GameObject.GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.Hidden = hidden;
        }

        if (GameObject.GetComponent<Image>() is { } image)
        {
            image.Hidden = hidden;
        }
    }
}
