namespace Vorrel.Runtime;

/// <summary>An open dropdown found while walking a canvas; its rows are laid over the rest of that canvas.</summary>
internal readonly record struct OpenList(Dropdown Dropdown, Rect Rect, VisualTransform Visual, Color Tint);
