using System.Numerics;

namespace Vorrel.LevelLab;

/// <summary>What a play of a level came to.</summary>
/// <param name="BoxesLeft">The game's box counter at the end (100 or more once TNT or water failed the level).</param>
/// <param name="Disturbance">How far the remaining boxes moved, each capped: a hint for the search.</param>
/// <param name="Passed">The level's result was stored as passed.</param>
/// <param name="Stars">Stars of the stored result.</param>
/// <param name="BallsUsed">Balls the game counted as used.</param>
/// <param name="Flights">Each launched ball's path, one list of points a ball.</param>
public sealed record PlayOutcome(int BoxesLeft, float Disturbance, bool Passed, int Stars, int BallsUsed, List<List<Vector2>> Flights)
{
    public bool Failed => BoxesLeft >= 100;
}
