namespace Vorrel.Runtime;

/// <summary>A clickable widget: an ordered list of click actions, run only while interactable.</summary>
public sealed class Button : Component
{
    private readonly List<Action> clickActions = [];

    public bool Interactable { get; set; } = true;

    /// <summary>Adds an action to the end of the click list.</summary>
    public void AddClick(Action action) => clickActions.Add(action);

    /// <summary>Replaces every click action with this one.</summary>
    public void SetClick(Action action)
    {
        clickActions.Clear();
        clickActions.Add(action);
    }

    public void ClearClicks() => clickActions.Clear();

    /// <summary>Runs the click actions in order; false when the button cannot be clicked now.</summary>
    public bool Click()
    {
        if (!Interactable || !IsActiveAndEnabled)
        {
            return false;
        }

        foreach (var action in clickActions.ToArray())
        {
            action();
        }

        return true;
    }
}
