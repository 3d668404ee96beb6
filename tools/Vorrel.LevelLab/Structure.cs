using System.Globalization;

namespace Vorrel.LevelLab;

/// <summary>One structure of a layout: its kind, what it holds, its centre x and the height of its foot and top.</summary>
public sealed record Structure(Structures.Kind Kind, int Boxes, int Tnt, int Logs, float X, float Base, float Top)
{
    /// <summary>True for the single crate columns a level should not lean on.</summary>
    public bool IsSingleColumn => Kind is Structures.Kind.Column or Structures.Kind.Tower;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{Kind}({Boxes}{(Tnt > 0 ? $"+{Tnt}tnt" : "")}{(Logs > 0 ? $"+{Logs}log" : "")} at x {X:0.#}, foot {Base:0.#})");
}
