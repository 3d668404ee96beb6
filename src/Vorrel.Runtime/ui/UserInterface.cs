using System.Numerics;

namespace Vorrel.Runtime;

/// <summary>
/// The interface of one host: its live canvases, the pointer and keyboard routing between widgets, and the
/// draw list the window host paints. Input is routed right after it is sampled, before the world sees the
/// pointer, so a press taken by a widget never reaches the objects below.
/// </summary>
public sealed partial class UserInterface
{
    private static readonly Comparison<Canvas> BottomToTop = CompareCanvases;

    private readonly List<Canvas> canvases = [];
    private readonly GameRuntime runtime;
    private long nextSequence;
    private bool canvasesSorted = true;

    internal UserInterface(GameRuntime runtime)
    {
        this.runtime = runtime;
        runtime.PointerCapturedByInterface = _ => pressCaptured;
    }

    /// <summary>Measures text for wrapping, alignment and the caret; the window host sets the real font's.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = new FixedWidthTextMeasurer();

    /// <summary>The widget under the pointer, or null.</summary>
    public Selectable? HoveredWidget { get; private set; }

    /// <summary>The widget the pointer went down on and is still held over or away from.</summary>
    public Selectable? PressedWidget { get; private set; }

    /// <summary>The widget with keyboard focus (reached by Tab, or an input field that was clicked).</summary>
    public Selectable? Focused { get; private set; }

    /// <summary>Live canvases, lowest sort order first.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            if (!canvasesSorted)
            {
                canvases.Sort(BottomToTop);
                canvasesSorted = true;
            }

            return canvases;
        }
    }

    /// <summary>Moves keyboard focus; null clears it.</summary>
    public void SetFocus(Selectable? widget)
    {
        if (Focused == widget)
        {
            return;
        }

        var previous = Focused;
        Focused = widget;
        focusedAt = runtime.Time.UnscaledTime;
        previous?.OnFocusLost();
        widget?.OnFocusGained();
    }

    internal void AddCanvas(Canvas canvas)
    {
        canvas.LiveSequence = nextSequence++;
        canvases.Add(canvas);
        canvasesSorted = false;
    }

    internal void RemoveCanvas(Canvas canvas) => canvases.Remove(canvas);

    internal void MarkCanvasOrderChanged() => canvasesSorted = false;

    private static int CompareCanvases(Canvas a, Canvas b)
    {
        int byOrder = a.SortOrder.CompareTo(b.SortOrder);
        return byOrder != 0 ? byOrder : a.LiveSequence.CompareTo(b.LiveSequence);
    }
}
