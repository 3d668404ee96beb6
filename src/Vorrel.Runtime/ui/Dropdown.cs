namespace Vorrel.Runtime;

/// <summary>
/// Shows the chosen option (text and image) and, when clicked, the list of options below itself; choosing
/// one sets <see cref="Value"/> and raises <see cref="ValueChanged"/> with its index.
/// </summary>
public sealed class Dropdown : Selectable
{
    private readonly List<DropdownOption> options = [];
    private int value;

    public IReadOnlyList<DropdownOption> Options => options;

    /// <summary>Index of the chosen option; setting a different one raises <see cref="ValueChanged"/>.</summary>
    public int Value
    {
        get => value;
        set
        {
            int clamped = options.Count == 0 ? 0 : Math.Clamp(value, 0, options.Count - 1);
            if (clamped != this.value)
            {
                this.value = clamped;
                ValueChanged?.Invoke(clamped);
            }
        }
    }

    public DropdownOption? Selected => value < options.Count ? options[value] : null;

    public bool IsOpen { get; private set; }

    public float FontSize { get; set; } = 20f;

    public Color TextColor { get; set; } = Color.FromHex("#1E2430");

    /// <summary>Height of one row of the open list; 0 uses the dropdown's own height.</summary>
    public float ItemHeight { get; set; }

    /// <summary>At most this many rows show; the list scrolls with the wheel beyond.</summary>
    public int VisibleItems { get; set; } = 6;

    /// <summary>First row shown in the open list.</summary>
    public int ScrollOffset { get; internal set; }

    public event Action<int>? ValueChanged;

    public void AddOptions(IEnumerable<DropdownOption> added) => options.AddRange(added);

    public void AddOption(DropdownOption option) => options.Add(option);

    /// <summary>Removes every option; the value goes back to 0 without an event.</summary>
    public void ClearOptions()
    {
        options.Clear();
        value = 0;
        IsOpen = false;
    }

    public void SetValueWithoutNotify(int index) => value = options.Count == 0 ? 0 : Math.Clamp(index, 0, options.Count - 1);

    public void Show()
    {
        if (Interactable && options.Count > 0)
        {
            IsOpen = true;
            ScrollOffset = Math.Clamp(value - (VisibleItems / 2), 0, Math.Max(0, options.Count - VisibleItems));
        }
    }

    public void Hide() => IsOpen = false;

    /// <summary>Chooses option <paramref name="index"/> as a click in the open list would.</summary>
    public void Choose(int index)
    {
        if (index < 0 || index >= options.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), $"Dropdown '{GameObject.Name}' has {options.Count} options; there is no option {index}.");
        }

        IsOpen = false;
        Value = index;
    }

    internal override void OnPointerClick()
    {
        if (IsOpen)
        {
            Hide();
        }
        else
        {
            Show();
        }
    }

    internal override void OnFocusLost() => Hide();

    internal override void OnDisabledInternal() => IsOpen = false;
}
