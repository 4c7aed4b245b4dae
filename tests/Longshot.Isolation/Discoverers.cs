/*
 * Makes xUnit run isolated tests as IsolatedTestCase, one for each fact and one for each data row
 * of a theory. The attributes name these classes and their assembly in strings, so a renamed class
 * must be changed there too.
 */
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Longshot.Isolation;

public sealed class IsolatedFactDiscoverer(IMessageSink diagnostics) : FactDiscoverer(diagnostics)
{
    protected override IXunitTestCase CreateTestCase(ITestFrameworkDiscoveryOptions options, ITestMethod method, IAttributeInfo fact) =>
        new IsolatedTestCase(DiagnosticMessageSink, method, null);
}

public sealed class IsolatedTheoryDiscoverer(IMessageSink diagnostics) : TheoryDiscoverer(diagnostics)
{
    protected override IEnumerable<IXunitTestCase> CreateTestCasesForDataRow(
        ITestFrameworkDiscoveryOptions options, ITestMethod method, IAttributeInfo theory, object[] row) =>
        [new IsolatedTestCase(DiagnosticMessageSink, method, row)];

    /// <summary>
    /// Reached when xUnit cannot split a theory into rows it can serialise. One process per row is
    /// then impossible, so the theory is reported as an error.
    /// </summary>
    protected override IEnumerable<IXunitTestCase> CreateTestCasesForTheory(
        ITestFrameworkDiscoveryOptions options, ITestMethod method, IAttributeInfo theory) =>
    [
        new ExecutionErrorTestCase(DiagnosticMessageSink, TestMethodDisplay.ClassAndMethod, TestMethodDisplayOptions.None, method,
            "The rows of an isolated theory must be plain values."),
    ];
}
