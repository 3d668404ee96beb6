namespace Vorrel.Runtime;

/// <summary>
/// Marks the button Escape clicks when no popup is open: a screen's back or pause button. An open popup takes
/// Escape first (its close button), and a popup without one keeps Escape from reaching the screen below.
/// </summary>
public sealed class EscapeTarget : Component
{
}
