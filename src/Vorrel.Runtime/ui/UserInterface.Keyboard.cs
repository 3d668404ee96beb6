namespace Vorrel.Runtime;

public sealed partial class UserInterface
{
    /// <summary>
    /// Tab and Shift+Tab walk focus through the widgets of the topmost modal popup (or of every canvas
    /// when none is open); Enter clicks the focused widget, Space too unless it is a text field; Escape
    /// closes an open dropdown, else clicks the close button of the topmost popup that has one, else, with no
    /// popup open, the screen's button marked <see cref="Button.IsEscapeTarget"/>.
    /// </summary>
    private void RouteKeys(InputState input)
    {
        if (input.GetKeyDown(Key.Tab))
        {
            bool back = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
            MoveFocus(back ? -1 : 1);
            return;
        }

        if (input.GetKeyDown(Key.Escape))
        {
            Escape();
            return;
        }

        var focused = Focused;
        if (focused is null)
        {
            return;
        }

        if (focused is InputField field)
        {
            field.OnKeys(input);
            if (input.GetKeyDown(Key.Enter))
            {
                field.OnSubmit();
            }

            return;
        }

        if (focused is Dropdown dropdown && !dropdown.IsOpen && (input.GetKeyDown(Key.Up) || input.GetKeyDown(Key.Down)))
        {
            dropdown.Value += input.GetKeyDown(Key.Down) ? 1 : -1;
        }

        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space))
        {
            focused.OnSubmit();
        }
    }

    private void MoveFocus(int step)
    {
        int scoped = 0;
        int current = -1;
        for (int i = 0; i < focusable.Count; i++)
        {
            if (focusable[i].Modal == topModal)
            {
                if (focusable[i].Widget == Focused)
                {
                    current = scoped;
                }

                scoped++;
            }
        }

        if (scoped == 0)
        {
            return;
        }

        int next = current < 0 ? (step > 0 ? 0 : scoped - 1) : (current + step + scoped) % scoped;
        for (int i = 0; i < focusable.Count; i++)
        {
            if (focusable[i].Modal == topModal && next-- == 0)
            {
                SetFocus(focusable[i].Widget);
                return;
            }
        }
    }

    private void Escape()
    {
        for (int i = 0; i < targets.Count; i++)
        {
            if (targets[i].Closes is { IsOpen: true } open)
            {
                open.Hide();
                return;
            }
        }

        if (topClosable?.CloseButton is { } close)
        {
            close.Click();
        }
        else if (topModal is null)
        {
            escapeTarget?.Click();
        }
    }
}
