namespace Vorrel.Runtime;

/// <summary>
/// A widget the player operates: it takes the pointer over its object's rectangle while visible, and is
/// tinted (with its children) by state. Only an interactable one reacts.
/// </summary>
public abstract class Selectable : Component
{
    public bool Interactable { get; set; } = true;

    public TintColors Tint { get; set; } = TintColors.Default;

    /// <summary>Normal, highlighted (hovered or focused), pressed or disabled, as of this frame.</summary>
    public SelectionState State
    {
        get
        {
            if (!Interactable)
            {
                return SelectionState.Disabled;
            }

            var ui = Runtime.Interface;
            return ui.PressedWidget == this && ui.HoveredWidget == this ? SelectionState.Pressed
                : ui.HoveredWidget == this || ui.Focused == this ? SelectionState.Highlighted
                : SelectionState.Normal;
        }
    }

    public bool IsFocused => IsCreated && Runtime.Interface.Focused == this;

    /// <summary>Reached by Tab and Shift+Tab.</summary>
    internal virtual bool TakesKeyboardFocus => true;

    /// <summary>The pointer went up over the widget it went down on.</summary>
    internal abstract void OnPointerClick();

    /// <summary>Enter, or Space, while focused.</summary>
    internal virtual void OnSubmit() => OnPointerClick();

    /// <summary>This frame's keys and typed text while focused; true when the widget used them.</summary>
    internal virtual bool OnKeys(InputState input) => false;

    internal virtual void OnFocusGained()
    {
    }

    internal virtual void OnFocusLost()
    {
    }
}
