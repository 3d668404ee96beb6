namespace Vorrel.Game.Levels;

/// <summary>A level's end as the levels file records it: the level's stars and score (per the update type) and the next level opened.</summary>
internal readonly record struct LevelResult(
    bool UpdateCurrentLevel, int CurrentLevelNumber, int NumberOfStars, int NextLevelNumber, int UpdateType, float Score);
