/*
 * Walks the canvases and rebuilds from scratch what pointer, keyboard and drawing code rely on:
 * hit targets, focus candidates, open lists, the topmost popups and the escape button. WalkNode
 * recurses from parent to child, handing down visual, tint, modal and owner by value, so a change
 * reaches descendants but not siblings. Targets are added back to front, and HitAt searches them
 * from the end to find the topmost. Indexes into these lists hold only until the next Walk.
 */
using System.Numerics;

namespace Vorrel.Runtime;

public sealed partial class UserInterface
{
    // Sized for a busy screen with a popup open, so a popup's first showing grows neither list.
    private readonly List<HitTarget> targets = new(128);
    private readonly List<FocusCandidate> focusable = new(64);
    private readonly List<OpenList> openLists = [];
    /// <summary>
    /// Set by Walk so that the recursion knows whether to add drawing.
    /// </summary>
    private bool drawing;
    private Popup? topModal;
    private Popup? topClosable;
    private Button? escapeTarget;

    /// <summary>
    /// Visits every live canvas back to front, collecting what takes the pointer and Tab, and, when
    /// <paramref name="draw"/>, the draw list. Layout comes from the objects as they are now.
    /// </summary>
    private void Walk(bool draw)
    {
        drawing = draw;
        targets.Clear();
        focusable.Clear();
        topModal = null;
        topClosable = null;
        escapeTarget = null;
        var screen = new Rect(0, 0, runtime.Screen.Width, runtime.Screen.Height);
        var canvasList = Canvases;
        for (int i = 0; i < canvasList.Count; i++)
        {
            openLists.Clear();
            WalkNode(canvasList[i].GameObject, screen, VisualTransform.Identity, Color.White, modal: null, owner: null);
            // Open lists wait until their canvas is finished, which puts them above later siblings
            // but below the next canvas.
            for (int j = 0; j < openLists.Count; j++)
            {
                AddOpenList(openLists[j], screen);
            }
        }
    }

    // Blocking pictures under a widget are its face: presses on them go to the widget (the owner).
    private void WalkNode(GameObject node, Rect parentRect, VisualTransform visual, Color tint, Popup? modal, Selectable? owner)
    {
        var rect = node.GetComponent<UiRect>()?.Layout(parentRect) ?? parentRect;
        var components = node.Components;
        // Popups and pop-ins get their own pass because modal and visual must be settled before a
        // widget on the same node is collected, whatever the component order.
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Popup popup && popup.IsActiveAndEnabled)
            {
                if (popup.Modal)
                {
                    modal = popup;
                    topModal = popup;
                    // A screen-wide target without a widget swallows presses meant for anything
                    // walked earlier; the popup's own content is added later and stays reachable.
                    targets.Add(new HitTarget(new Rect(0, 0, runtime.Screen.Width, runtime.Screen.Height), null));
                    DrawRect(VisualTransform.Identity.Apply(targets[^1].Rect), popup.BackdropColor, 0f);
                }

                if (popup.CloseButton is not null)
                {
                    topClosable = popup;
                }

                visual = visual.ScaledAbout(rect.Center, popup.CurrentScale);
            }
            else if (components[i] is PopIn pop && pop.IsActiveAndEnabled)
            {
                visual = visual.ScaledAbout(rect.Center, pop.CurrentScale);
            }
        }

        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled)
            {
                continue;
            }

            switch (component)
            {
                case Selectable widget:
                    owner = widget;
                    // The target keeps the layout rectangle, not the visual one, so the shift and
                    // shrink of a pressed button cannot move it out from under the pointer.
                    targets.Add(new HitTarget(rect, widget));
                    if (widget.Interactable && widget.TakesKeyboardFocus)
                    {
                        focusable.Add(new FocusCandidate(widget, modal));
                    }

                    if (modal is null && widget is Button { IsEscapeTarget: true, Interactable: true } back)
                    {
                        escapeTarget = back;
                    }

                    if (widget is Dropdown { IsOpen: true } dropdown)
                    {
                        // The widget's own state colour is not in tint yet, so it is multiplied in
                        // here.
                        openLists.Add(new OpenList(dropdown, rect, visual, tint * widget.Tint.For(widget.State)));
                    }

                    var state = widget.State;
                    tint *= widget.Tint.For(state);
                    if (widget is Button button && state == SelectionState.Pressed)
                    {
                        visual = visual.Shifted(new Vector2(0f, button.PressDepth)).ScaledAbout(rect.Center, Button.PressedScale);
                    }

                    break;
                // Beside a Selectable no extra target is needed, as the widget's covers the same
                // rectangle. With a null owner the graphic just blocks.
                case Graphic { BlocksPointer: true } when node.GetComponent<Selectable>() is null:
                    targets.Add(new HitTarget(rect, owner));
                    break;
            }
        }

        if (drawing)
        {
            // Drawn after the component pass, so the widget's tint and press shift apply to
            // graphics listed before it too.
            DrawNode(node, rect, visual, tint);
        }

        var children = node.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            // A canvas inside a canvas is walked in its own sort order, not as part of its parent.
            if (child.ActiveSelf && !child.IsDestroyed && child.GetComponent<Canvas>() is null)
            {
                WalkNode(child, rect, visual, tint, modal, owner);
            }
        }

        if (drawing && Focused is Button focused && focused.GameObject == node)
        {
            DrawFocusRing(visual.Apply(rect), visual.Scale);
        }
    }

    private void AddOpenList(OpenList open, Rect screen)
    {
        var dropdown = open.Dropdown;
        // Added before the rows, so a row wins where they overlap and a press anywhere else closes
        // the list.
        targets.Add(new HitTarget(screen, null, Closes: dropdown));
        // With 6 visible items, 10 options and a scroll offset of 7, only 3 rows remain.
        int rows = Math.Min(dropdown.VisibleItems, dropdown.Options.Count - dropdown.ScrollOffset);
        for (int row = 0; row < rows; row++)
        {
            targets.Add(new HitTarget(RowRect(open.Rect, dropdown, row, rows, screen), dropdown, dropdown.ScrollOffset + row));
        }

        if (drawing)
        {
            DrawOpenList(open, rows, screen);
        }
    }

    /// <summary>Rows hang below the dropdown, or above it when they would leave the screen.</summary>
    private static Rect RowRect(Rect owner, Dropdown dropdown, int row, int rows, Rect screen)
    {
        float height = dropdown.ItemHeight > 0f ? dropdown.ItemHeight : owner.Height;
        // For a dropdown spanning 500 to 540, four rows of 40 end at 700: on a screen 720 high
        // they start at 540, on one 650 high at 340.
        float top = owner.Bottom + (rows * height) <= screen.Bottom ? owner.Bottom : owner.Y - (rows * height);
        return new Rect(owner.X, top + (row * height), owner.Width, height);
    }

    private int HitAt(Vector2 point)
    {
        for (int i = targets.Count - 1; i >= 0; i--)
        {
            if (targets[i].Rect.Contains(point))
            {
                return i;
            }
        }

        return -1;
    }
}
