using Vorrel.Game.Ads;
using Vorrel.Runtime;

namespace Vorrel.Platform.Tests.Network;

/// <summary>A component that probes on request and keeps every answer it got.</summary>
internal sealed class ProbeUser : Behaviour
{
    public List<bool> Answers { get; } = [];

    public void Probe() => StartRoutine(ConnectivityProbe.Check(this, Answers.Add));
}
