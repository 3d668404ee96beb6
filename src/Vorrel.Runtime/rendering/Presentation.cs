namespace Vorrel.Runtime;

/// <summary>
/// The world renderers that are live right now, kept in draw order for the window host, and the fade of a
/// newly shown screen. Headless hosts never read it, so keeping it costs one list insert per renderer going live.
/// </summary>
public sealed class Presentation
{
    private static readonly Comparison<Renderer> BackToFront = CompareDrawOrder;

    /// <summary>Seconds a new screen takes to fade in from dark. Drawing only: the screen takes input at once.</summary>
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

    /// <summary>Opacity of the dark veil over a screen that has just been loaded: 1 at the load, 0 after <see cref="ScreenFadeSeconds"/>.</summary>
    public float ScreenFade(float unscaledNow) => Math.Clamp(1f - ((unscaledNow - screenShownAt) / ScreenFadeSeconds), 0f, 1f);

    internal void ScreenShown(float unscaledNow) => screenShownAt = unscaledNow;

    internal void Add(Renderer renderer)
    {
        renderer.LiveSequence = nextSequence++;
        renderers.Add(renderer);
        sorted = false;
    }

    internal void Remove(Renderer renderer) => renderers.Remove(renderer);

    internal void MarkOrderChanged() => sorted = false;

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
