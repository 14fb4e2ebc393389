using Xunit.Abstractions;
using Xunit.Sdk;

namespace Tumbolino.Testing;

/// <summary>A fact that runs in a load context of its own, where every static of the engine and the game is fresh.</summary>
[XunitTestCaseDiscoverer("Tumbolino.Testing.GameFactDiscoverer", "Tumbolino.Testing")]
public sealed class GameFactAttribute : FactAttribute;

/// <summary>A theory whose rows each run in a load context of their own. Arguments are numbers, texts, enumerations or arrays of standard types.</summary>
[XunitTestCaseDiscoverer("Tumbolino.Testing.GameTheoryDiscoverer", "Tumbolino.Testing")]
public sealed class GameTheoryAttribute : TheoryAttribute;

public sealed class GameFactDiscoverer(IMessageSink diagnostics) : FactDiscoverer(diagnostics)
{
    protected override IXunitTestCase CreateTestCase(
        ITestFrameworkDiscoveryOptions discoveryOptions, ITestMethod testMethod, IAttributeInfo factAttribute) =>
        new IsolatedTestCase(DiagnosticMessageSink, discoveryOptions, testMethod, null);
}

public sealed class GameTheoryDiscoverer(IMessageSink diagnostics) : TheoryDiscoverer(diagnostics)
{
    protected override IEnumerable<IXunitTestCase> CreateTestCasesForDataRow(
        ITestFrameworkDiscoveryOptions discoveryOptions, ITestMethod testMethod, IAttributeInfo theoryAttribute, object[] dataRow) =>
        [new IsolatedTestCase(DiagnosticMessageSink, discoveryOptions, testMethod, dataRow)];

    // The test framework comes here when it cannot list the rows one by one; they would then share their statics.
    protected override IEnumerable<IXunitTestCase> CreateTestCasesForTheory(
        ITestFrameworkDiscoveryOptions discoveryOptions, ITestMethod testMethod, IAttributeInfo theoryAttribute) =>
        [
            new ExecutionErrorTestCase(DiagnosticMessageSink, TestMethodDisplay.ClassAndMethod, TestMethodDisplayOptions.None,
                testMethod, "The rows of a game theory must be made of plain values."),
        ];
}
