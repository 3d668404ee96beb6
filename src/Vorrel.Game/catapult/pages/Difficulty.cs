namespace Vorrel.Game.Catapult.Pages;

/// <summary>The three difficulties of the catapult levels: 1–60, 61–174 and 175–252.</summary>
public enum Difficulty
{
    Easy,
    Medium,
    Hard,
}
