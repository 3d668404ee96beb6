using System.Text;

namespace Vorrel.Runtime;

/// <summary>
/// A one-line text entry: a click focuses it, typed and pasted text goes in at the caret (up to
/// <see cref="MaxLength"/>), Backspace and Delete remove, arrows, Home and End move the caret (held keys repeat), Enter
/// ends the edit. <see cref="ValueChanged"/> follows every change; <see cref="EndEdit"/> fires when focus leaves.
/// </summary>
public sealed class InputField : Selectable
{
    private readonly StringBuilder buffer = new();
    private readonly KeyRepeat repeat = new();
    private string text = string.Empty;
    private int caret;

    public string Text
    {
        get => text;
        set
        {
            var limited = Limit(value ?? string.Empty);
            if (limited != text)
            {
                text = limited;
                buffer.Clear().Append(text);
                caret = Math.Min(caret, text.Length);
                ValueChanged?.Invoke(text);
            }
        }
    }

    /// <summary>Shown greyed while the text is empty.</summary>
    public string Placeholder { get; set; } = string.Empty;

    /// <summary>0 means no limit.</summary>
    public int MaxLength { get; set; }

    /// <summary>Characters before the caret.</summary>
    public int CaretPosition
    {
        get => caret;
        set => caret = Math.Clamp(value, 0, text.Length);
    }

    public float FontSize { get; set; } = 28f;

    public Color TextColor { get; set; } = Color.FromHex("#1E2430");

    public Color PlaceholderColor { get; set; } = Color.FromHex("#1E243080");

    public Color BackgroundColor { get; set; } = Color.White;

    public event Action<string>? ValueChanged;

    public event Action<string>? EndEdit;

    /// <summary>Gives the field keyboard focus, caret at the end.</summary>
    public void Focus() => Runtime.Interface.SetFocus(this);

    /// <summary>Inserts <paramref name="typed"/> at the caret as typing would: control characters are dropped, the rest is cut at the limit.</summary>
    public void Insert(ReadOnlySpan<char> typed)
    {
        int room = MaxLength > 0 ? MaxLength - buffer.Length : int.MaxValue;
        int inserted = 0;
        foreach (char c in typed)
        {
            if (inserted >= room)
            {
                break;
            }

            if (!char.IsControl(c))
            {
                buffer.Insert(caret + inserted, c);
                inserted++;
            }
        }

        if (inserted > 0)
        {
            caret += inserted;
            Commit();
        }
    }

    internal override void OnPointerClick()
    {
    }

    internal override void OnSubmit() => Runtime.Interface.SetFocus(null);

    internal override bool OnKeys(InputState input)
    {
        float now = Runtime.Time.UnscaledTime;
        if (input.Typed.Length > 0)
        {
            Insert(input.Typed);
        }

        if (input.Pasted.Length > 0)
        {
            Insert(input.Pasted);
        }

        if (repeat.Fires(input, Key.Backspace, now) && caret > 0)
        {
            buffer.Remove(--caret, 1);
            Commit();
        }

        if (repeat.Fires(input, Key.Delete, now) && caret < buffer.Length)
        {
            buffer.Remove(caret, 1);
            Commit();
        }

        if (repeat.Fires(input, Key.Left, now))
        {
            CaretPosition--;
        }

        if (repeat.Fires(input, Key.Right, now))
        {
            CaretPosition++;
        }

        if (input.GetKeyDown(Key.Home))
        {
            caret = 0;
        }

        if (input.GetKeyDown(Key.End))
        {
            caret = text.Length;
        }

        return true;
    }

    internal override void OnFocusGained() => caret = text.Length;

    internal override void OnFocusLost() => EndEdit?.Invoke(text);

    private void Commit()
    {
        text = buffer.ToString();
        ValueChanged?.Invoke(text);
    }

    private string Limit(string value) => MaxLength > 0 && value.Length > MaxLength ? value[..MaxLength] : value;
}
