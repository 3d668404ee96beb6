using Vorrel.Runtime;

namespace Vorrel.Platform.Tests.Database;

/// <summary>A component that owns subscriptions in tests.</summary>
internal sealed class Watcher : Behaviour
{
}
