/*
 * Checks the queue that puts actions off to a later frame: a test starts a game, queues work,
 * steps frames by hand and looks at what has run. Actions leave their mark in the shared static
 * list Calls, so the order of its entries is the order of running. Tests compare the whole list,
 * which therefore has to be empty when a test begins. The two tests about saving look at the
 * preferences file on disk instead.
 */
using Qor;

namespace Tumbolino.Framework.Tests;

public class NextFrameCallTests
{
    private static readonly List<string> Calls = [];

    /// <summary>
    /// Worked out anew at each read, so it follows the data folder that App reports at that moment.
    /// </summary>
    private static string PreferencesFile => Path.Combine(App.DataFolder, Preferences.FileName);

    [GameFact]
    public void Requests_to_save_within_a_frame_give_one_save_in_the_next_frame()
    {
        using var game = new TestGame().Start();
        Preferences.SetString("count", "0");
        for (int i = 1; i <= 10; i++)
        {
            // A local of the loop body gives each closure its own text; a captured i would read 11
            // in all ten, since the loop is over when they run.
            string value = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // Asked for before the change of the same round. Were there a save per round, or were
            // the save moved to the latest request, nine changes would come before the last save
            // and the file would hold "9".
            NextFrameCall.SavePrefs();
            NextFrameCall.Add(() => Preferences.SetString("count", value));
        }

        Assert.False(File.Exists(PreferencesFile));
        game.Step();

        // One save, where the first request stood: the changes queued behind it are not on disk.
        Assert.Contains("\"count\": \"0\"", File.ReadAllText(PreferencesFile));
    }

    [GameFact]
    public void A_save_requested_while_the_queue_runs_happens_in_the_frame_after()
    {
        using var game = new TestGame().Start();
        NextFrameCall.Add(() =>
        {
            Preferences.SetString("late", "yes");
            // Asked for while the queue is being run: the first step runs this action and the
            // second one writes the file.
            NextFrameCall.SavePrefs();
        });

        game.Step();
        Assert.False(File.Exists(PreferencesFile));
        game.Step();
        Assert.Contains("late", File.ReadAllText(PreferencesFile));
    }

    [GameFact]
    public void An_action_queued_twice_runs_twice_and_a_one_time_call_once()
    {
        using var game = new TestGame().Start();
        // Held in variables because the one-time check and Contains go by the delegate handed
        // over, so the same one must be passed again.
        Action twice = () => Calls.Add("twice");
        Action once = () => Calls.Add("once");
        NextFrameCall.Add(twice);
        NextFrameCall.Add(twice);
        NextFrameCall.AddOneTimeCall(once);
        NextFrameCall.AddOneTimeCall(once);
        MainThreadDispatcher.Enqueue(() => Calls.Add("dispatched"));

        Assert.True(NextFrameCall.Contains(once));
        Assert.Empty(Calls);
        game.Step();

        Assert.Equal(["twice", "twice", "once", "dispatched"], Calls);
        Assert.False(NextFrameCall.Contains(once));
    }

    [GameFact]
    public void Work_posted_during_a_frame_waits_for_the_next_even_when_the_queue_runs_later_in_that_frame()
    {
        var app = new AppDefinition { Scenes = { ["posting"] = () => new SceneObject("poster").Add<Poster>() } };
        using var game = new TestGame(app).Start();

        // Frames 1 to 3 post one action each, and frame 4 runs the last of them without posting.
        game.Step(4);

        Assert.Equal(["1 ran in 2", "2 ran in 3", "3 ran in 4"], Calls);
    }

    [GameFact]
    public void A_failing_action_is_logged_and_the_rest_still_run_and_a_null_one_is_refused()
    {
        using var game = new TestGame { ExpectsExceptions = true }.Start();
        NextFrameCall.Add(() => throw new InvalidOperationException("broken"));
        NextFrameCall.Add(null);
        NextFrameCall.Add(() => Calls.Add("after"));

        game.Step();

        Assert.Equal(["after"], Calls);
        // The null is refused inside Add, before the step, so its line precedes that of the
        // exception, although the throwing action was queued first.
        Assert.Equal("NextFrameCall Add empty Action", game.Errors.First());
        // The match is ordinal, so the small c in "NextFramecall" counts; the message for a
        // worker's failed call has a capital one.
        Assert.Contains(game.Errors, error => error.Contains("NextFramecall InvalidOperationException - broken", StringComparison.Ordinal));
    }

    [GameFact]
    public void Actions_from_a_worker_thread_run_on_the_main_thread_in_the_order_of_adding()
    {
        using var game = new TestGame().Start();
        var main = Thread.CurrentThread;
        NextFrameCall.Add(() => Calls.Add("main " + (Thread.CurrentThread == main)));
        RunOnWorker(() => NextFrameCall.Add(() => Calls.Add("worker " + (Thread.CurrentThread == main))));
        NextFrameCall.Add(() => Calls.Add("main again"));

        game.Step();

        Assert.Equal(["main True", "worker True", "main again"], Calls);
    }

    /// <summary>
    /// Nothing on the main thread has used the queue yet, so the worker's call logs an exception
    /// but keeps its action. A step alone does not run it; the main thread's Add does what was
    /// missing, and the kept action then goes first.
    /// </summary>
    [GameFact]
    public void Work_from_a_worker_before_the_agent_exists_waits_for_it()
    {
        using var game = new TestGame { ExpectsExceptions = true }.Start();
        RunOnWorker(() => NextFrameCall.Add(() => Calls.Add("worker")));
        game.Step();
        Assert.Empty(Calls);
        Assert.Contains(game.Messages, message => message.Contains("NextFrameCall InvalidOperationException", StringComparison.Ordinal));

        NextFrameCall.Add(() => Calls.Add("main"));
        game.Step();
        Assert.Equal(["worker", "main"], Calls);
    }

    /// <summary>
    /// Join makes the work complete before the caller goes on, which fixes the order of adding
    /// between the threads.
    /// </summary>
    private static void RunOnWorker(Action work)
    {
        var worker = new Thread(() => work());
        worker.Start();
        worker.Join();
    }

    private sealed class Poster : Component
    {
        protected override void OnUpdate()
        {
            // Copied now to keep the frame of posting; the closure reads Time.FrameCount again
            // when it runs.
            long posted = Time.FrameCount;
            if (posted < 4)
                NextFrameCall.Add(() => Calls.Add($"{posted} ran in {Time.FrameCount}"));
        }
    }
}
