/*
 * Runs a test case against copies of its class and method that belong to a new context, one
 * context for each run. RunAsync makes the context and hands it to Runner, whose constructor
 * exchanges the class, method and arguments before the base runner uses them.
 */
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Tumbolino.Testing;

/// <summary>Runs the twin of a test method that lives in a <see cref="FreshContext"/>.</summary>
public sealed class IsolatedTestCase : XunitTestCase
{
    [Obsolete("For the test framework's deserialiser only.")]
    public IsolatedTestCase()
    {
    }

    public IsolatedTestCase(IMessageSink diagnostics, ITestFrameworkDiscoveryOptions options, ITestMethod method, object[]? arguments)
        : base(diagnostics, options.MethodDisplayOrDefault(), options.MethodDisplayOptionsOrDefault(), method, arguments)
    {
    }

    public override async Task<RunSummary> RunAsync(
        IMessageSink diagnosticMessageSink, IMessageBus messageBus, object[] constructorArguments,
        ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource)
    {
        // The await below keeps the context alive until the run has ended; returning the task
        // unawaited would dispose the context while the test is still running.
        using var context = new FreshContext();
        return await new Runner(this, context, constructorArguments, messageBus, aggregator, cancellationTokenSource).RunAsync();
    }

    private sealed class Runner : XunitTestCaseRunner
    {
        public Runner(
            IsolatedTestCase test, FreshContext context, object[] constructorArguments, IMessageBus bus,
            ExceptionAggregator aggregator, CancellationTokenSource cancellation)
            : base(test, test.DisplayName, test.SkipReason, constructorArguments, test.TestMethodArguments, bus, aggregator, cancellation)
        {
            // The class goes first, because the method's twin is looked up with the class that
            // this line has just replaced. Null arguments stay null.
            TestClass = context.Twin(TestClass);
            TestMethod = context.Twin(TestMethod, TestClass);
            TestMethodArguments = TestMethodArguments?.Select(context.TwinValue).ToArray();
        }
    }
}
