/*
 * Names the piece kinds in one place, so code that compares them shares one spelling.
 * LevelPieceReader takes any JSON string as a kind, so reading a file does not prove its kind is
 * listed here.
 */
namespace Vorrel.Game.Levels;

/// <summary>The kinds of piece a level file may list (see content/levels/README.md).</summary>
public static class LevelPieceKinds
{
    public const string Platform = "platform";
    public const string Box = "box";
    public const string Tnt = "tnt";
    public const string Water = "water";
    public const string Destroyer = "destroyer";
    public const string Rest = "rest";
    public const string Hidden = "hidden";
    public const string MoverSides = "moverSides";
    public const string MoverUpDown = "moverUpDown";
    public const string Rotator = "rotator";
    public const string Spinner = "spinner";
    public const string RayStand = "rayStand";
    public const string Log = "log";
}
