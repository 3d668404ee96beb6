namespace Vorrel.Runtime;

/// <summary>
/// A clickable widget: an ordered list of click actions, run only while interactable. Its children are its
/// face (background image, icon, label); the whole face is tinted by state, squashes to
/// <see cref="PressedScale"/> and sinks by <see cref="PressDepth"/> pixels while pressed.
/// </summary>
public sealed class Button : Selectable
{
    // Replaced rather than changed while a click may run it (but for a lone action, see SetClick): a click runs
    // the actions it started with, copying nothing.
    private Action[] clickActions = [];

    /// <summary>Size of the face while pressed, against its resting size.</summary>
    public const float PressedScale = 0.94f;

    /// <summary>
    /// Escape clicks this button when no popup is open: a screen's back or pause button. An open popup takes Escape
    /// first (its close button), and a popup without one keeps Escape from reaching the screen below.
    /// </summary>
    public bool IsEscapeTarget { get; set; }

    /// <summary>Pixels the face moves down while pressed.</summary>
    public float PressDepth { get; set; } = 3f;

    /// <summary>Adds an action to the end of the click list.</summary>
    public void AddClick(Action action) => clickActions = [.. clickActions, action];

    /// <summary>Replaces every click action with this one.</summary>
    public void SetClick(Action action)
    {
        // A lone action is swapped in place: a click running it has no action after it left to run.
        if (clickActions.Length == 1)
        {
            clickActions[0] = action;
            return;
        }

        clickActions = [action];
    }

    public void ClearClicks() => clickActions = [];

    /// <summary>Runs the click actions in order; false when the button cannot be clicked now.</summary>
    public bool Click()
    {
        if (!Interactable || !IsActiveAndEnabled)
        {
            return false;
        }

        // An action may replace the list; the click still runs the actions it started with.
        foreach (var action in clickActions)
        {
            action();
        }

        return true;
    }

    internal override void OnPointerClick() => Click();
}
