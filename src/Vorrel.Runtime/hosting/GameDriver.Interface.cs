namespace Vorrel.Runtime;

public sealed partial class GameDriver
{
    /// <summary>
    /// Clicks the button named <paramref name="name"/> before the next frame, then runs that frame. The
    /// button must be one the player could click: active, interactable, on a canvas and not covered.
    /// </summary>
    public void Click(string name)
    {
        ClickNow(name);
        Host.RunFrame();
    }

    /// <summary>Focuses the input field named <paramref name="name"/>, types <paramref name="text"/> in one frame and leaves the field focused.</summary>
    public void Type(string name, string text)
    {
        var field = Reachable<InputField>(name);
        field.Focus();
        Host.Input.Typed.Append(text);
        Host.RunFrame();
    }

    /// <summary>Focuses the input field and pastes <paramref name="text"/> in one frame.</summary>
    public void Paste(string name, string text)
    {
        var field = Reachable<InputField>(name);
        field.Focus();
        Host.Input.Paste = text;
        Host.RunFrame();
    }

    /// <summary>The text of the label named <paramref name="name"/>.</summary>
    public string LabelText(string name) => Find<Label>(name).Text;

    /// <summary>Chooses option <paramref name="index"/> of the dropdown named <paramref name="name"/>, then runs a frame.</summary>
    public void Choose(string name, int index)
    {
        Reachable<Dropdown>(name).Choose(index);
        Host.RunFrame();
    }

    /// <summary>Chooses the first option whose text is <paramref name="optionText"/>.</summary>
    public void Choose(string name, string optionText)
    {
        var dropdown = Reachable<Dropdown>(name);
        for (int i = 0; i < dropdown.Options.Count; i++)
        {
            if (dropdown.Options[i].Text == optionText)
            {
                dropdown.Choose(i);
                Host.RunFrame();
                return;
            }
        }

        throw new InvalidOperationException($"Dropdown '{name}' on '{Scene.Name}' has no option '{optionText}'.");
    }

    private void ClickNow(string name) => ReplayInput.Click(Runtime, name);

    private T Reachable<T>(string name) where T : Selectable => ReplayInput.Reachable<T>(Runtime, name);
}
