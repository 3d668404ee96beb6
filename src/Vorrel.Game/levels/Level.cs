namespace Vorrel.Game.Levels;

/// <summary>
/// One catapult level: its design and the player's progress on it. The field order is the member
/// order of the levels file.
/// </summary>
[Serializable]
public class Level
{
    public int levelNumber;
    public int numbersOfStars;
    public string? isLevelCompleted;
    public string? isLevelButtonEnabled;
    public string? backgroundColor;
    public int cameraSize;
    public int balls;
    public int boxs;
    public float x;
    public float y;
    public float z;
    public int oneStart;
    public int twoStar;
    public int threeStar;
    public bool hideBorder;
    public float score;

    public Level(int levelNumber)
    {
        this.levelNumber = levelNumber;
    }

    public Level(int levelNumber, int numbersOfStars, string? isLevelCompleted, string? isLevelButtonEnabled,
        int cameraSize, int balls, int boxs, float x, float y, float z, int oneStart, int twoStar, int threeStar,
        bool hideBorder, float score)
    {
        this.levelNumber = levelNumber;
        this.numbersOfStars = numbersOfStars;
        this.isLevelCompleted = isLevelCompleted;
        this.isLevelButtonEnabled = isLevelButtonEnabled;
        this.cameraSize = cameraSize;
        this.balls = balls;
        this.boxs = boxs;
        this.x = x;
        this.y = y;
        this.z = z;
        this.oneStart = oneStart;
        this.twoStar = twoStar;
        this.threeStar = threeStar;
        this.hideBorder = hideBorder;
        this.score = score;
    }

    /// <summary>A copy with the same values, so a caller's changes stay its own.</summary>
    internal Level Copy() => (Level)MemberwiseClone();

    /// <summary>Copies of every level in a list of the same capacity, which the levels file records.</summary>
    internal static List<Level> CopyAll(List<Level> levels)
    {
        var copy = new List<Level>(levels.Capacity);
        foreach (var level in levels)
        {
            copy.Add(level.Copy());
        }

        return copy;
    }
}
