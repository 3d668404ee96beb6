using Vorrel.Runtime;

namespace Vorrel.ArcadeLab.Bouncing;

/// <summary>How a climb ended: reached its goal or not, after how many frames, with the inputs the bot gave.</summary>
internal sealed record ClimbOutcome(bool Passed, int Frames, IReadOnlyList<ReplayEvent> Inputs, string? Problem);
