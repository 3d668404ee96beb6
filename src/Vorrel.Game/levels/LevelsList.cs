namespace Vorrel.Game.Levels;

/// <summary>The root object of the levels file: all levels in stored order.</summary>
[Serializable]
public class LevelsList(List<Level> levels)
{
    public List<Level> levels = levels;
}
