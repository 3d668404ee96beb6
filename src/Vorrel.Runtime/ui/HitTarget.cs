namespace Vorrel.Runtime;

/// <summary>
/// Something that takes the pointer in a rectangle: a widget, a graphic that blocks, a modal popup's screen
/// cover, or a row of an open dropdown (<see cref="Row"/> ≥ 0).
/// </summary>
internal readonly record struct HitTarget(Rect Rect, Selectable? Widget, int Row = -1, Dropdown? Closes = null);
