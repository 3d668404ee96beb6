namespace Vorrel.Game.Scoreboard;

/// <summary>One of the four boards: the "game" value that picks it, its member, title and home screen.</summary>
public sealed record ScoreboardBoard(string Game, string Member, string Title, string HomeScreen)
{
    public const string DefaultGame = "line_run";
    public const int Limit = 200;

    public static readonly ScoreboardBoard Vorrel = new("vorrel", "k", "Vorrel", "HomeScene1");
    public static readonly ScoreboardBoard LineRun = new("line_run", "l", "Speed Ball", "HomeScene2");
    public static readonly ScoreboardBoard FlappyBall = new("flappy_ball", "f", "Flappy Ball", "HomeScene3");
    public static readonly ScoreboardBoard BouncingBall = new("bouncling_ball", "o", "Bouncing Ball", "HomeScene4");

    /// <summary>The board of a "game" value, matched exactly; null for any other value.</summary>
    public static ScoreboardBoard? For(string game) => game switch
    {
        "vorrel" => Vorrel,
        "line_run" => LineRun,
        "flappy_ball" => FlappyBall,
        "bouncling_ball" => BouncingBall,
        _ => null,
    };
}
