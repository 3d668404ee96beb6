namespace Vorrel.Runtime;

/// <summary>
/// The world renderers that are live right now, kept in draw order for the window host, and the fade from a
/// screen that was left to the one shown after it. Headless hosts never read it, so keeping it costs one list insert per renderer going live.
/// </summary>
public sealed class Presentation
{
    private static readonly Comparison<Renderer> BackToFront = CompareDrawOrder;

    /// <summary>
    /// Seconds the picture of the screen that was left takes to go dark after a load. Drawing only: the load is not
    /// delayed and the new screen takes input at once, so every host runs the same frames.
    /// </summary>
    public const float ScreenLeaveSeconds = 0.1f;

    /// <summary>Seconds a new screen then takes to fade in from dark.</summary>
    public const float ScreenFadeSeconds = 0.2f;

    private readonly List<Renderer> renderers = [];
    private float screenShownAt = float.NegativeInfinity;
    private long nextSequence;
    private bool sorted = true;

    /// <summary>Live renderers, back to front. Sorting happens here, only after something changed.</summary>
    public IReadOnlyList<Renderer> WorldInDrawOrder
    {
        get
        {
            if (!sorted)
            {
                renderers.Sort(BackToFront);
                sorted = true;
            }

            return renderers;
        }
    }

    /// <summary>
    /// Opacity of the dark veil after a load: rising to 1 over the left screen's picture for <see cref="ScreenLeaveSeconds"/>,
    /// then falling to 0 over the new screen for <see cref="ScreenFadeSeconds"/>.
    /// </summary>
    public float ScreenFade(float unscaledNow)
    {
        float age = unscaledNow - screenShownAt;
        return age < ScreenLeaveSeconds ? age / ScreenLeaveSeconds : Math.Clamp(1f - ((age - ScreenLeaveSeconds) / ScreenFadeSeconds), 0f, 1f);
    }

    /// <summary>True while the veil rises: the host draws the left screen's picture (or the dark, having none).</summary>
    public bool ShowsLeftScreen(float unscaledNow) => unscaledNow - screenShownAt < ScreenLeaveSeconds;

    internal void ScreenShown(float unscaledNow) => screenShownAt = unscaledNow;

    internal void Add(Renderer renderer)
    {
        renderer.LiveSequence = nextSequence++;
        renderers.Add(renderer);
        sorted = false;
    }

    internal void Remove(Renderer renderer) => renderers.Remove(renderer);

    internal void MarkOrderChanged() => sorted = false;

    /// <summary>Makes room for <paramref name="count"/> live renderers, so showing hidden ones in play grows no list.</summary>
    internal void Reserve(int count) => renderers.EnsureCapacity(count);

    private static int CompareDrawOrder(Renderer a, Renderer b)
    {
        int byLayer = a.SortingLayer.CompareTo(b.SortingLayer);
        if (byLayer != 0)
        {
            return byLayer;
        }

        int byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
        return byOrder != 0 ? byOrder : a.LiveSequence.CompareTo(b.LiveSequence);
    }
}
