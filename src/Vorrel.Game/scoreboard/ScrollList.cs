using System.Numerics;
using Vorrel.Runtime;

namespace Vorrel.Game.Scoreboard;

/// <summary>
/// A vertical list of equal rows inside the rectangle of its object. It scrolls with the wheel, by dragging
/// and with Up, Down, Home and End; only rows that overlap the rectangle stay active, so a long list costs
/// little. The screen covers the band around the rectangle, which hides rows cut at its edges.
/// </summary>
public sealed class ScrollList : Behaviour
{
    private readonly List<GameObject> items = [];
    private float offset;
    private bool dragging;
    private float dragStartPointer;
    private float dragStartOffset;
    private bool dirty = true;

    public float RowHeight { get; set; } = 64f;

    public float Spacing { get; set; } = 8f;

    /// <summary>Pixels one wheel notch moves.</summary>
    public float WheelStep { get; set; } = 72f;

    public IReadOnlyList<GameObject> Items => items;

    /// <summary>How far the list is scrolled, in pixels from its top.</summary>
    public float Offset
    {
        get => offset;
        set
        {
            float clamped = Math.Clamp(value, 0f, MaxOffset);
            dirty |= clamped != offset;
            offset = clamped;
        }
    }

    public float MaxOffset => MathF.Max(0f, (items.Count * Pitch) - Spacing - Viewport.Height);

    private float Pitch => RowHeight + Spacing;

    private Rect Viewport => GameObject.Require<UiRect>().ScreenRect;

    /// <summary>Puts <paramref name="row"/> under the list, after the rows already there.</summary>
    public void Add(GameObject row)
    {
        row.Transform.SetParent(Transform, keepWorld: false);
        var rect = row.GetComponent<UiRect>() ?? row.AddComponent<UiRect>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(0f, RowHeight);
        items.Add(row);
        dirty = true;
    }

    /// <summary>Removes every row; the scroll position stays where it can.</summary>
    public void Clear()
    {
        foreach (var row in items)
        {
            row.SetActive(false);
            Scene.Destroy(row);
        }

        items.Clear();
        dirty = true;
    }

    protected override void OnFrame()
    {
        var viewport = Viewport;
        ScrollByInput(viewport);
        if (dirty)
        {
            Offset = offset;
            Layout(viewport);
            dirty = false;
        }
    }

    private void ScrollByInput(Rect viewport)
    {
        var pointer = Input.PointerPosition;
        bool inside = viewport.Contains(pointer);
        if (Input.Wheel != 0f && inside)
        {
            Offset -= Input.Wheel * WheelStep;
        }

        if (Input.PointerPressed && inside)
        {
            dragging = true;
            dragStartPointer = pointer.Y;
            dragStartOffset = offset;
        }
        else if (dragging && Input.PointerHeld)
        {
            Offset = dragStartOffset - (pointer.Y - dragStartPointer);
        }
        else
        {
            dragging = false;
        }

        if (Input.GetKeyDown(Key.Down))
        {
            Offset += Pitch;
        }
        else if (Input.GetKeyDown(Key.Up))
        {
            Offset -= Pitch;
        }
        else if (Input.GetKeyDown(Key.Home))
        {
            Offset = 0f;
        }
        else if (Input.GetKeyDown(Key.End))
        {
            Offset = MaxOffset;
        }
    }

    private void Layout(Rect viewport)
    {
        for (int i = 0; i < items.Count; i++)
        {
            float top = (i * Pitch) - offset;
            bool visible = top + RowHeight > 0f && top < viewport.Height;
            items[i].SetActive(visible);
            if (visible)
            {
                items[i].Require<UiRect>().AnchoredPosition = new Vector2(0f, top);
            }
        }
    }
}
