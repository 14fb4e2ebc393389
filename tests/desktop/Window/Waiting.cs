using System.Diagnostics;

namespace Tumbolino.Desktop.Tests;

/// <summary>Bounded waits on a child process, so that a test never hangs on a program that has ended or stopped answering.</summary>
public static class Waiting
{
    /// <summary>Tries until the attempt gives a result; fails the test when the process ends or the patience runs out.</summary>
    public static T For<T>(Process process, string name, TimeSpan patience, Func<T?> attempt, string what, Func<string>? errors = null)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < patience)
        {
            if (attempt() is { } result)
                return result;
            if (process.HasExited)
                Assert.Fail($"The {name} ended with {process.ExitCode} while waiting for {what}: {errors?.Invoke()}");
            Thread.Sleep(25);
        }
        Assert.Fail($"Still waiting after {patience.TotalSeconds} s for {what}");
        return default!;
    }
}
