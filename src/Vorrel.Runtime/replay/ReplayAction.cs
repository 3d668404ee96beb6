namespace Vorrel.Runtime;

public enum ReplayAction
{
    Press,
    Drag,
    Release,
    Tap,
    Jump,
    Click,
    Key,
}
