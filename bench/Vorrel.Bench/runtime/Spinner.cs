using Vorrel.Runtime;

namespace Vorrel.Bench;

/// <summary>A cheap every-frame component, like most of the game's.</summary>
public sealed class Spinner : Behaviour
{
    protected override void OnFrame() => Transform.LocalRotation += 90f * Time.DeltaTime;
}
