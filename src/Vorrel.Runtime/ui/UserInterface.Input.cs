namespace Vorrel.Runtime;

public sealed partial class UserInterface
{
    private bool pressCaptured;
    private int pressedRow = -1;
    private System.Numerics.Vector2 routedPointer = new(float.NaN, float.NaN);

    /// <summary>The option row of an open dropdown under the pointer, or -1.</summary>
    public int HoveredRow { get; private set; } = -1;

    /// <summary>Routes this frame's pointer and keys to the widgets.</summary>
    internal void Process(InputState input)
    {
        pressCaptured = false;
        if (IsQuiet(input))
        {
            // Nothing the player does this frame can reach a widget; only a hovered one that went away lets go.
            if (HoveredWidget is { } hovered && (!hovered.Interactable || !hovered.IsActiveAndEnabled))
            {
                HoveredWidget = null;
            }

            return;
        }

        routedPointer = input.PointerPosition;
        Walk(draw: false);
        DropStaleWidgets();

        int hit = HitAt(input.PointerPosition);
        var under = hit >= 0 ? targets[hit] : default;
        HoveredWidget = under.Widget is { Interactable: true } widget ? widget : null;
        HoveredRow = HoveredWidget is null ? -1 : under.Row;

        if (input.PointerPressed)
        {
            Press(hit, under);
        }

        if (input.PointerReleased)
        {
            Release(under);
        }

        ScrollOpenList(input, under);
        RouteKeys(input);
    }

    /// <summary>
    /// A frame with a still, unpressed pointer, no wheel, no keys, no text and no widget pressed, focused or
    /// open needs no routing: walking every canvas each such frame was most of a quiet frame's cost.
    /// </summary>
    private bool IsQuiet(InputState input) =>
        !input.PointerHeld && !input.PointerReleased
        && input.PointerPosition == routedPointer
        && input.Wheel == 0f
        && input.Typed.Length == 0 && input.Pasted.Length == 0
        && !input.AnyKeyActivity
        && Focused is null && PressedWidget is null
        && openLists.Count == 0;

    private void Press(int hit, HitTarget under)
    {
        pressCaptured = hit >= 0;
        under.Closes?.Hide();
        PressedWidget = HoveredWidget;
        pressedRow = HoveredRow;
        if (Focused != PressedWidget)
        {
            SetFocus(PressedWidget is InputField or Dropdown ? PressedWidget : null);
        }
    }

    private void Release(HitTarget under)
    {
        var pressed = PressedWidget;
        int row = pressedRow;
        PressedWidget = null;
        pressedRow = -1;
        if (pressed is null || under.Widget != pressed || under.Row != row || !pressed.Interactable || !pressed.IsActiveAndEnabled)
        {
            return;
        }

        if (row >= 0 && pressed is Dropdown dropdown)
        {
            dropdown.Choose(row);
        }
        else
        {
            pressed.OnPointerClick();
        }
    }

    private void ScrollOpenList(InputState input, HitTarget under)
    {
        if (input.Wheel != 0f && under.Widget is Dropdown { IsOpen: true } dropdown && under.Row >= 0)
        {
            int most = Math.Max(0, dropdown.Options.Count - dropdown.VisibleItems);
            dropdown.ScrollOffset = Math.Clamp(dropdown.ScrollOffset - Math.Sign(input.Wheel), 0, most);
        }
    }

    /// <summary>A widget that went away, or stopped taking input, loses press and focus.</summary>
    private void DropStaleWidgets()
    {
        if (PressedWidget is { } pressed && !IsLive(pressed))
        {
            PressedWidget = null;
            pressedRow = -1;
        }

        if (Focused is { } focused && !IsLive(focused))
        {
            SetFocus(null);
        }
    }

    private bool IsLive(Selectable widget)
    {
        if (!widget.Interactable || !widget.IsActiveAndEnabled)
        {
            return false;
        }

        for (int i = 0; i < targets.Count; i++)
        {
            if (targets[i].Widget == widget)
            {
                return true;
            }
        }

        return false;
    }
}
