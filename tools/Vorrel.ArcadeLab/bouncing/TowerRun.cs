using Vorrel.Game.Arcade.Bouncing;
using Vorrel.Game.Content.Bouncing;
using Vorrel.Game.State;
using Vorrel.Runtime;

namespace Vorrel.ArcadeLab.Bouncing;

/// <summary>A run of "MoveUpMainScene" from its start that the climbing bot plays frame by frame, for benchmarks.</summary>
public sealed class TowerRun
{
    private readonly ClimbBot bot;
    private int frame;

    public TowerRun(int seed, int level)
    {
        Game = new LabArcadeGame(MoveUpMainSceneScreen.ScreenName, seed);
        Game.Prefs.SetInt(PreferenceKeys.BbLevel, level);
        bot = new ClimbBot(Game.Driver);
    }

    public LabArcadeGame Game { get; }

    public bool IsDead => Game.Driver.Find<MoveUpBallController>("Ball").IsDead;

    /// <summary>One frame with the bot's finger.</summary>
    public void Frame()
    {
        if (bot.Decide(frame++) is { } input)
        {
            Game.Driver.Apply(input);
        }

        Game.Driver.Host.RunFrame();
    }

    /// <summary>One frame of the game alone: the finger stays where it is.</summary>
    public void IdleFrame()
    {
        frame++;
        Game.Driver.Host.RunFrame();
    }
}
