using Xunit.Abstractions;
using Xunit.Sdk;

namespace Vorrel.Scoreboard.Tests;

/// <summary>Why a test method of a store's class cannot run here, or null when it can.</summary>
internal static class StoreSkip
{
    public static string? ReasonFor(ITestMethod method) =>
        method.TestClass.Class.GetCustomAttributes(typeof(NeedsPostgresAttribute)).Any() ? PostgresStore.SkipReason : null;

    public static IXunitTestCase[] Skipped(IMessageSink sink, ITestFrameworkDiscoveryOptions options, ITestMethod method,
        string reason) =>
        [new XunitSkippedDataRowTestCase(sink, options.MethodDisplayOrDefault(), options.MethodDisplayOptionsOrDefault(), method, reason)];
}
