/*
 * Tells apart the widget states from which TintColors.For picks a tint.
 */
namespace Vorrel.Runtime;

public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}
