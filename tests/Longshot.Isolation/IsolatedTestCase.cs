/*
 * Runs a test through TestProcess and translates the outcome into the messages and the summary
 * that xUnit expects.
 */
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Longshot.Isolation;

/// <summary>Reports the outcome of a <see cref="TestProcess"/> as that of a test.</summary>
public sealed class IsolatedTestCase : XunitTestCase
{
    /// <summary>
    /// The runner creates an empty case with this constructor and then fills it from its serialised
    /// form.
    /// </summary>
    [Obsolete("For the runner's deserialiser only.")]
    public IsolatedTestCase()
    {
    }

    public IsolatedTestCase(IMessageSink diagnostics, ITestMethod method, object[]? arguments)
        : base(diagnostics, TestMethodDisplay.ClassAndMethod, TestMethodDisplayOptions.None, method, arguments)
    {
    }

    /// <summary>
    /// Replaces the whole of xUnit's own run, so the test class is not constructed here. That
    /// leaves this method to send each message itself, in order: case starting, test starting, one
    /// result, test finished, case finished.
    /// </summary>
    public override async Task<RunSummary> RunAsync(
        IMessageSink diagnostics,
        IMessageBus bus,
        object[] constructorArguments,
        ExceptionAggregator aggregator,
        CancellationTokenSource cancellation)
    {
        var test = new XunitTest(this, DisplayName);
        bus.QueueMessage(new TestCaseStarting(this));
        bus.QueueMessage(new TestStarting(test));
        // Returns before a process is started, yet still sends the finishing messages, with no
        // time and one test skipped.
        if (SkipReason is { } reason)
        {
            bus.QueueMessage(new TestSkipped(test, reason));
            bus.QueueMessage(new TestFinished(test, 0, ""));
            bus.QueueMessage(new TestCaseFinished(this, 0, 1, 0, 1));
            return new RunSummary { Total = 1, Skipped = 1 };
        }

        var timer = new ExecutionTimer();
        var (passed, output) = (false, "");
        // The timer hands back no result, so the lambda assigns the outer variables.
        await timer.AggregateAsync(async () => (passed, output) =
            await TestProcess.RunAsync(TestMethod.TestClass.Class.ToRuntimeType(), Method.Name, TestMethodArguments ?? []));

        var summary = new RunSummary { Total = 1, Failed = passed ? 0 : 1, Time = timer.Total };
        // The output serves two ends: on success it is the test's output, on failure the message
        // of the exception.
        bus.QueueMessage(passed
            ? new TestPassed(test, timer.Total, output)
            : new TestFailed(test, timer.Total, "", new TestClassException(output)));
        bus.QueueMessage(new TestFinished(test, timer.Total, output));
        bus.QueueMessage(new TestCaseFinished(this, timer.Total, summary.Total, summary.Failed, 0));
        return summary;
    }
}
