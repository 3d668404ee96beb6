/*
 * Classifies the emulated touch; GetTouch tests Began, Ended, Moved, then Stationary.
 */
namespace Vorrel.Runtime;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}
