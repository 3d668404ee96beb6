namespace Vorrel.Game.Catapult.Level;

/// <summary>One row of the ball table: score multiplier (0 keeps the current one), main-ball sprite number, button scale.</summary>
public readonly record struct BallButtonRow(int Multiplier, int Image, float Scale);
