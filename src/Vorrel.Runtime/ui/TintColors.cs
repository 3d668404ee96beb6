/*
 * Holds one multiplier colour per widget state; the canvas walk asks For for the current one and
 * multiplies it into the tint its children inherit.
 */
namespace Vorrel.Runtime;

/// <summary>Colours multiplied into a widget and its children in each state.</summary>
public readonly record struct TintColors(Color Normal, Color Highlighted, Color Pressed, Color Disabled)
{
    public static readonly TintColors Default = new(
        Color.White,
        Color.FromHex("#F2F2F2"),
        Color.FromHex("#C8C8C8"),
        Color.FromHex("#C8C8C880"));

    /// <summary>
    /// Normal also covers undefined values, so the switch cannot throw.
    /// </summary>
    public Color For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Disabled => Disabled,
        _ => Normal,
    };
}
