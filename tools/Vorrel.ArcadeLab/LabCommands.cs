/*
 * Holds one instance of each command the lab offers. Program builds them into subcommands in array
 * order, so a new command must be added here before it can be called, and its place decides where
 * the help shows it.
 */
namespace Vorrel.ArcadeLab;

/// <summary>Every command of the lab, in the order the help lists them.</summary>
internal static class LabCommands
{
    public static readonly ILabCommand[] All =
    [
        new RulesCommand(),
        new FlappyFairnessCommand(),
        new FlappyBandCommand(),
        new FlappyRecordCommand(),
        new Bouncing.BouncingGenerateCommand(),
        new Bouncing.BouncingSolveCommand(),
        new Bouncing.BouncingVerifyCommand(),
        new Bouncing.BouncingClimbCommand(),
        new Bouncing.BouncingRenderCommand(),
        new LineRun.LineRunProveCommand(),
        new LineRun.LineRunVerifyCommand(),
        new LineRun.LineRunRunCommand(),
        new LineRun.LineRunMomentsCommand(),
        new LineRun.LineRunRenderCommand(),
        new LineRun.LineRunSlackCommand(),
    ];
}
