using Xunit.Abstractions;
using Xunit.Sdk;

namespace Vorrel.Scoreboard.Tests;

/// <summary>Discovers a <see cref="StoreTheoryAttribute"/> theory as skipped where its class's store is missing.</summary>
public sealed class StoreTheoryDiscoverer(IMessageSink sink) : TheoryDiscoverer(sink)
{
    public override IEnumerable<IXunitTestCase> Discover(ITestFrameworkDiscoveryOptions discoveryOptions, ITestMethod testMethod,
        IAttributeInfo theoryAttribute) =>
        StoreSkip.ReasonFor(testMethod) is { } reason
            ? StoreSkip.Skipped(DiagnosticMessageSink, discoveryOptions, testMethod, reason)
            : base.Discover(discoveryOptions, testMethod, theoryAttribute);
}
