/*
 * Names two screen orientations; Landscape is the default value, 0.
 */
namespace Vorrel.Runtime;

public enum Orientation
{
    Landscape,
    Portrait,
}
