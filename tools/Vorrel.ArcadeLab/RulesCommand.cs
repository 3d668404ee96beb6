/*
 * Prints the run rules straight from the static members of the three ball controllers, so the
 * output follows the game's values without a second copy to maintain.
 */
using System.CommandLine;
using Vorrel.Game.Arcade;
using Vorrel.Game.Arcade.Bouncing;
using Vorrel.Game.Arcade.Flappy;
using Vorrel.Game.Arcade.LineRun;

namespace Vorrel.ArcadeLab;

/// <summary>Prints the numbers in which the three runs differ, as the game has them.</summary>
internal sealed class RulesCommand : ILabCommand
{
    public Command Build()
    {
        var command = new Command("rules", "Print the run rules of the three arcade games.");
        command.SetAction(_ =>
        {
            Print(nameof(BirdController), BirdController.FlappyRules);
            Print(nameof(MoveUpBallController), MoveUpBallController.MoveUpRules);
            Print(nameof(LineRunBallController), LineRunBallController.LineRunRules);
            return 0;
        });
        return command;
    }

    /// <summary>
    /// Interpolation calls ToString on the rules, so that method decides which numbers appear.
    /// </summary>
    private static void Print(string controller, ArcadeRunRules rules) => Console.WriteLine($"{controller}: {rules}");
}
