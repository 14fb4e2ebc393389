/*
 * Pins down how SafeEvent, a subscriber list used through += and -= on a variable that may be
 * null, treats failures, duplicates and changes made while it is being called. Subscribers write
 * their name and argument to the static Calls list, whose order is then compared. No test clears
 * Calls, so each relies on finding it empty. DebugGame sets the debug build flag, on which the
 * logging of a thrown exception depends, and LoggedByTheList counts the resulting error lines.
 */
using Qor;

namespace Tumbolino.Framework.Tests;

public class SafeEventTests
{
    private static readonly List<string> Calls = [];

    /// <summary>
    /// Each call returns a new delegate, so a test that wants to remove or re-add a subscriber must
    /// keep the one it got.
    /// </summary>
    private static Action<int> Named(string name) => value => Calls.Add($"{name} {value}");

    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_subscriber_that_throws_is_dropped_and_logged_only_in_a_debug_build(bool debugBuild)
    {
        using var game = DebugGame(debugBuild);
        SafeEvent<Action<int>>? list = null;
        list += Named("first");
        list += _ => throw new InvalidOperationException("broken");
        list += Named("third");

        // This call runs "first", drops the one that throws and goes on to "third"; the next call
        // meets just these two.
        list.Invoke(1);
        list.Invoke(2);

        Assert.Equal(["first 1", "third 1", "first 2", "third 2"], Calls);
        Assert.Equal(2, list.Count);
        Assert.Equal(debugBuild ? 1 : 0, LoggedByTheList(game));
    }

    [GameFact]
    public void A_call_with_arguments_that_do_not_fit_is_logged_in_every_build_and_dropped()
    {
        using var game = DebugGame(false);
        SafeEvent<Action<int>>? list = null;
        list += Named("only");

        // Invoke accepts loosely typed arguments, so the mismatch shows up at run time. The
        // subscriber is removed for it, and the call with 3 finds nobody.
        list.Invoke("not a number");
        list.Invoke(3);

        Assert.Empty(Calls);
        Assert.False(list);
        Assert.Equal(1, LoggedByTheList(game));
    }

    [GameFact]
    public void A_call_is_listed_once_and_an_emptied_list_stays_a_list()
    {
        using var game = DebugGame(false);
        var call = Named("call");
        SafeEvent<Action<int>>? list = null;

        // Adding null to a null list creates nothing; the list comes into being with the first
        // real subscriber.
        Assert.Null(list + null);
        list += call;
        list += call;
        Assert.Equal(1, list.Count);
        list -= call;

        Assert.NotNull(list);
        Assert.Equal(0, list.Count);
        // The list converts to bool and is false when empty, even though the object is not null.
        Assert.False(list);
        list.Invoke(1);
        Assert.Empty(Calls);
        // The type argument must be a delegate type, which the constructor checks when it runs.
        Assert.Throws<ArgumentException>(() => new SafeEvent<string>());
    }

    [GameFact]
    public void Changes_during_a_walk_take_effect_as_the_walk_reaches_them()
    {
        using var game = DebugGame(false);
        SafeEvent<Action<int>>? list = null;
        var second = Named("second");
        var late = Named("late");
        // The lambdas capture the variable list, so they alter the very list that is being walked.
        list += value =>
        {
            Calls.Add($"first {value}");
            list -= second;
        };
        list += second;
        list += value =>
        {
            Calls.Add($"last {value}");
            list += late;
        };

        // "second" is removed before the walk gets to it and so is not called at all. In the
        // second call "late" runs, and adding it again is ignored as a duplicate, which leaves
        // three subscribers.
        list.Invoke(1);
        list.Invoke(2);

        // The subscriber added by the last one waits for the next call.
        Assert.Equal(["first 1", "last 1", "first 2", "last 2", "late 2"], Calls);
        Assert.Equal(3, list.Count);
    }

    [GameFact]
    public void Invoke_and_clear_calls_everybody_once_logs_every_failure_and_keeps_only_new_subscriptions()
    {
        using var game = DebugGame(false);
        SafeEvent<Action<int>>? list = null;
        var again = Named("again");
        list += _ => throw new InvalidOperationException("broken");
        list += value =>
        {
            Calls.Add($"resubscribes {value}");
            list += again;
        };

        // The list is emptied of the old subscribers, but "again", added during the call, survives
        // for the next one. The exception is logged here although this is not a debug build,
        // unlike with Invoke.
        list.InvokeAndClear(1);
        Assert.Equal(["resubscribes 1"], Calls);
        Assert.Equal(1, list.Count);
        Assert.Equal(1, LoggedByTheList(game));

        list.InvokeAndClear(2);
        list.InvokeAndClear(3);
        Assert.Equal(["resubscribes 1", "again 2"], Calls);
        Assert.Equal(0, list.Count);
    }

    private static TestGame DebugGame(bool debugBuild)
    {
        var game = new TestGame();
        game.Host.Device = game.Host.Device with { IsDebugBuild = debugBuild };
        game.ExpectsExceptions = true;
        return game.Start();
    }

    private static int LoggedByTheList(TestGame game) =>
        game.Errors.Count(error => error.Contains("SafeEvent ", StringComparison.Ordinal));
}
