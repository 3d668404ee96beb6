using Xunit.Abstractions;
using Xunit.Sdk;

namespace Vorrel.Scoreboard.Tests;

/// <summary>Discovers a <see cref="StoreFactAttribute"/> fact as skipped where its class's store is missing.</summary>
public sealed class StoreFactDiscoverer(IMessageSink sink) : FactDiscoverer(sink)
{
    public override IEnumerable<IXunitTestCase> Discover(ITestFrameworkDiscoveryOptions discoveryOptions, ITestMethod testMethod,
        IAttributeInfo factAttribute) =>
        StoreSkip.ReasonFor(testMethod) is { } reason
            ? StoreSkip.Skipped(DiagnosticMessageSink, discoveryOptions, testMethod, reason)
            : base.Discover(discoveryOptions, testMethod, factAttribute);
}
