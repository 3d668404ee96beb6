namespace Vorrel.Runtime;

/// <summary>
/// Marks an object as a popup: shown and hidden with its active flag, scaled in over
/// <see cref="OpenDuration"/> seconds of unscaled time (drawing only: it takes input at once). A modal popup
/// keeps the pointer from everything below it; Escape clicks the <see cref="CloseButton"/> of the topmost
/// popup that has one.
/// </summary>
public sealed class Popup : Component
{
    public Button? CloseButton { get; set; }

    public bool Modal { get; set; } = true;

    /// <summary>Dims the screen behind a modal popup.</summary>
    public Color BackdropColor { get; set; } = Color.Black.WithAlpha(0.45f);

    public float OpenDuration { get; set; } = 0.15f;

    public bool IsShown => IsActiveAndEnabled;

    internal float ShownAt { get; private set; }

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    /// <summary>Scale of the drawing: grows from 0.8 to 1 with an ease-out while opening.</summary>
    public float CurrentScale
    {
        get
        {
            if (OpenDuration <= 0f)
            {
                return 1f;
            }

            float t = Math.Clamp((Runtime.Time.UnscaledTime - ShownAt) / OpenDuration, 0f, 1f);
            float eased = 1f - ((1f - t) * (1f - t));
            return 0.8f + (0.2f * eased);
        }
    }

    internal override void OnEnabledInternal() => ShownAt = Runtime.Time.UnscaledTime;
}
