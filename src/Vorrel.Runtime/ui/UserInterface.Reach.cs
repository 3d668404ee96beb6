namespace Vorrel.Runtime;

public sealed partial class UserInterface
{
    /// <summary>
    /// Why the pointer could not operate <paramref name="widget"/> now (hidden, off every canvas, not
    /// interactable, or covered at its centre by something else), or null when it could.
    /// </summary>
    public string? WhyUnreachable(Selectable widget)
    {
        if (!widget.IsActiveAndEnabled)
        {
            return "is not active";
        }

        if (!widget.Interactable)
        {
            return "is not interactable";
        }

        Walk(draw: false);
        int own = -1;
        for (int i = 0; i < targets.Count && own < 0; i++)
        {
            own = targets[i].Widget == widget && targets[i].Row < 0 ? i : -1;
        }

        if (own < 0)
        {
            return "is not on a live canvas";
        }

        var hit = targets[HitAt(targets[own].Rect.Center)];
        return hit.Widget == widget && hit.Row < 0 ? null : $"is covered by {Describe(hit)}";
    }

    private static string Describe(HitTarget target) =>
        target.Widget is { } widget ? $"'{widget.GameObject.Name}'"
        : target.Closes is { } dropdown ? $"the open list of '{dropdown.GameObject.Name}'"
        : "a popup or an image that blocks the pointer";
}
