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

    /// <summary>A key goes down and stays down until a <see cref="LetGo"/> of it.</summary>
    Hold,

    LetGo,
}
