using Xunit.Sdk;

namespace Vorrel.Scoreboard.Tests;

/// <summary>A theory of the protocol suite, run once per store; skipped with the reason where its store is missing.</summary>
[XunitTestCaseDiscoverer("Vorrel.Scoreboard.Tests.StoreTheoryDiscoverer", "Vorrel.Scoreboard.Tests")]
[AttributeUsage(AttributeTargets.Method)]
public sealed class StoreTheoryAttribute : TheoryAttribute;
