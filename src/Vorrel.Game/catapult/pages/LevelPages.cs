using System.Globalization;

namespace Vorrel.Game.Catapult.Pages;

/// <summary>
/// The twelve level pages: which levels each shows and which difficulty it belongs to. A page never
/// crosses into the next difficulty, so the last page of easy and of medium are shorter.
/// </summary>
public static class LevelPages
{
    public const int Count = 12;

    public const string FirstPageScreen = "LevelsScene";

    private static readonly int[] FirstLevels = [1, 25, 49, 61, 85, 109, 133, 157, 175, 199, 223, 247];
    private static readonly int[] LastLevels = [24, 48, 60, 84, 108, 132, 156, 174, 198, 222, 246, 252];

    /// <summary>"LevelsScene" for page 1, "LevelsScene2" … "LevelsScene12" after it.</summary>
    public static string ScreenName(int page)
    {
        CheckPage(page);
        return page == 1 ? FirstPageScreen : FirstPageScreen + page.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The level before the page's first: the page shows levels from this + 1.</summary>
    public static int MinLevelValue(int page) => FirstLevel(page) - 1;

    public static int FirstLevel(int page)
    {
        CheckPage(page);
        return FirstLevels[page - 1];
    }

    public static int LevelCount(int page)
    {
        CheckPage(page);
        return LastLevels[page - 1] - FirstLevels[page - 1] + 1;
    }

    /// <summary>The page whose range holds <paramref name="level"/>, or 0 outside 1 … 252.</summary>
    public static int PageOf(int level)
    {
        for (int page = 1; page <= Count; page++)
        {
            if (level >= FirstLevels[page - 1] && level <= LastLevels[page - 1])
            {
                return page;
            }
        }

        return 0;
    }

    public static Difficulty DifficultyOf(int page) => CheckPage(page) switch
    {
        <= 3 => Difficulty.Easy,
        <= 8 => Difficulty.Medium,
        _ => Difficulty.Hard,
    };

    /// <summary>The first page of a difficulty: 1, 4 or 9.</summary>
    public static int FirstPageOf(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Easy => 1,
        Difficulty.Medium => 4,
        _ => 9,
    };

    /// <summary>How many pages the difficulty has: 3, 5 or 4.</summary>
    public static int PagesIn(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Easy => 3,
        Difficulty.Medium => 5,
        _ => 4,
    };

    private static int CheckPage(int page) =>
        page is >= 1 and <= Count ? page : throw new ArgumentOutOfRangeException(nameof(page), page, "Level pages are 1 to 12.");
}
