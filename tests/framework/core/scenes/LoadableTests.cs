/*
 * Checks how resources are loaded as part of a scene transition. A resource is queued by
 * LoadForNextScene, LoadOnZeroScene or SetNecessaryFor, and the next fitting transition drives its
 * GetInstruction routine frame by frame behind the cover. CountingLoadable counts those frames in
 * Steps, which lets the tests tell a resource that ran to its end from one that was skipped. The
 * two nested classes at the end supply resources that throw, in their work or in their reports.
 */
using System.Collections;
using Qor;
using Qor.SceneManagement;
using static Tumbolino.Framework.Tests.LoaderFixture;

namespace Tumbolino.Framework.Tests;

public class LoadableTests
{
    [GameFact]
    public void A_resource_that_downloads_loads_behind_the_cover_with_its_progress_and_a_status_line()
    {
        using var game = StartInMenu();
        var log = TransitionLog.Attach();
        // A quarter of 2048 bytes is 512, which the status line shows as "0.5/2 Kb".
        var download = new CountingLoadable("https://example.com/texts", frames: 40, size: 2048) { Reported = 0.25f };
        download.LoadForNextScene();
        List<string> lines = [];

        SceneLoaderBase.SwitchToScene(Level);
        // The condition is also the probe: each time it is evaluated it notes the status text, if
        // the line is visible, before it says whether the loader is free.
        game.RunUntil(() =>
        {
            if (ServiceMessage.agent is { Owner.ActiveInHierarchy: true } shown)
                lines.Add(shown.message!.Text);
            return !SceneLoaderBase.IsLoadingLevel();
        });

        Assert.True(download.isDone);
        Assert.Equal(40, download.Steps);
        Assert.Equal("0.5/2 Kb  Please wait, the update is downloading.", lines[0]);
        Assert.False(ServiceMessage.agent!.Owner.Active);
        Assert.Equal(Align.LowerCenter.Share, ServiceMessage.agent.Owner.Get<UiRect>()!.AnchorMin);

        // The bar climbs by at most a frame's worth towards the quarter that the resource reports.
        float[] resourcePhase = [.. log.Progress.Skip(1).Take(20)];
        // The first entry, 0.01, is left out. The next equals one frame's step, so the climb
        // begins at 0 and not at 0.01, and the twentieth value has reached 0.25.
        Assert.Equal(Time.Step, resourcePhase[0], 1e-4f);
        Assert.All(resourcePhase.Zip(resourcePhase.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, -1e-6f, Time.Step + 1e-6f));
        Assert.Equal(0.25f, resourcePhase[^1], 1e-4f);
    }

    [GameFact]
    public void The_status_line_goes_when_the_byte_count_does_and_a_second_resource_reports_from_the_half()
    {
        using var game = StartInMenu();
        var log = TransitionLog.Attach();
        // The first resource has no size and the second has 100 bytes, so only the second has a
        // byte count worth showing. The third repeats the second's identifier, and the queue must
        // still be empty at the end.
        new CountingLoadable("first", frames: 5).LoadForNextScene();
        var second = new CountingLoadable("second", frames: 90, size: 100) { Reported = 1 };
        second.LoadForNextScene();
        new CountingLoadable("second").LoadForNextScene();

        SceneLoaderBase.SwitchToScene(Level);
        // Ten frames before the second resource ends, its line is still up. With two resources
        // each owns half of the bar, so the second one's progress lies between 0.5 and 1.
        game.RunUntil(() => second.Steps == 80);
        Assert.True(ServiceMessage.agent!.Owner.Active);
        Assert.StartsWith("100/100 b ", ServiceMessage.agent.message!.Text);
        Assert.InRange(log.Progress[^1], 0.5f, 1);

        game.RunUntil(() => !SceneLoaderBase.IsLoadingLevel());
        Assert.False(ServiceMessage.agent.Owner.Active);
        Assert.False(SceneLoaderBase.IsResourcesAreWaiting());
    }

    [GameFact]
    public void A_resource_that_fails_counts_as_done_and_the_next_one_still_loads()
    {
        using var game = StartInMenu();
        game.ExpectsExceptions = true;
        var failing = new Failing("failing");
        var next = new CountingLoadable("next");
        failing.LoadForNextScene();
        next.LoadForNextScene();

        SceneLoaderBase.SwitchToScene(Level);
        game.RunUntil(() => !SceneLoaderBase.IsLoadingLevel());

        // isDone means that the work is over, not that it succeeded: the failing resource has it
        // set after its routine threw.
        Assert.True(failing.isDone && next.isDone);
        Assert.Equal(3, next.Steps);
        Assert.Contains(game.Messages, line => line.Contains("SceneResourcesLoader") && line.Contains("no bytes"));
    }

    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_resource_whose_progress_or_byte_count_fails_is_logged_and_the_transition_goes_on(bool progressFails)
    {
        using var game = StartInMenu();
        game.ExpectsExceptions = true;
        var faulty = new FaultyReports("faulty", progressFails);
        var next = new CountingLoadable("next");
        faulty.LoadForNextScene();
        next.LoadForNextScene();

        SceneLoaderBase.SwitchToScene(Level);
        // The limit ends the wait if a broken report should leave the transition hanging.
        game.RunUntil(() => !SceneLoaderBase.IsLoadingLevel(), limit: 5);

        Assert.True(SceneLoaderBase.IsSceneActive(Level));
        Assert.Equal((3, 3), (faulty.Steps, next.Steps));
        // The faulty resource runs for three steps, yet its failing report is logged only once.
        Assert.Single(game.Messages, line => line.Contains("SceneResourcesLoader") && line.Contains("report broke"));
    }

    [GameFact]
    public void Outside_the_start_scene_a_resource_starts_at_once_and_the_transition_waits_without_loading_it_twice()
    {
        using var game = StartInMenu();
        var resource = new CountingLoadable("texts", frames: 120);
        resource.LoadOnZeroScene();
        game.Step(10);
        // Ten frames have passed without any transition, so about ten steps show that the work
        // began at once; the range allows one frame either way.
        Assert.InRange(resource.Steps, 9, 11);

        SceneLoaderBase.SwitchToScene(Level);
        game.RunUntil(() => !SceneLoaderBase.IsLoadingLevel());

        // The transition began with about 110 steps still to go, and the full count shows that it
        // waited for them.
        Assert.Equal(120, resource.Steps);
        Assert.Contains("LoadableObject already loaded, but you try call LoadForNextScene().", ErrorsAfter(resource, game));
    }

    [GameFact]
    public void In_the_start_scene_a_resource_waits_for_the_first_transition()
    {
        // StartInMenu would already have left the start scene, so the game is started directly
        // here. LoadOnZeroScene then only queues the resource, and Steps stays 0 until the first
        // transition.
        using var game = new TestGame(App()).Start();
        var resource = new CountingLoadable("texts", frames: 2);
        resource.LoadOnZeroScene();
        Assert.Equal(0, resource.Steps);

        game.RunUntil(() => SceneLoaderBase.IsSceneActive(Menu));
        Assert.True(resource.isDone);
    }

    [GameFact]
    public void A_resource_tied_to_scenes_queues_itself_only_for_transitions_into_them()
    {
        using var game = StartInMenu();
        var resource = new CountingLoadable("level texts");
        resource.SetNecessaryFor([Level]);
        // SetNecessaryFor registers the resource itself as an offer. That offer queues it when a
        // transition heads for a listed scene, so the trip to OfferScene leaves it alone and the
        // trip to Level loads it.
        Assert.Same(resource, SceneLoaderBase.FindOffer<CountingLoadable>());
        Assert.Equal(40, resource.priority);

        SceneLoaderBase.SwitchToScene(OfferScene);
        game.RunUntil(() => !SceneLoaderBase.IsLoadingLevel());
        Assert.False(resource.isDone);

        SceneLoaderBase.SwitchToScene(Level);
        game.RunUntil(() => !SceneLoaderBase.IsLoadingLevel());
        Assert.True(resource.isDone);
        // Once loaded, the resource is no longer valid as an offer.
        Assert.False(resource.IsValid());
    }

    [GameFact]
    public void Removing_a_resource_during_a_transition_disposes_it_and_the_loader_skips_it()
    {
        using var game = StartInMenu();
        var running = new CountingLoadable("running", frames: 30);
        var removed = new CountingLoadable("removed");
        running.LoadForNextScene();
        removed.LoadForNextScene();
        SceneLoaderBase.SwitchToScene(Level);
        // Waiting for the first step of the running resource makes sure that the other one is
        // still queued behind it when it is removed.
        game.RunUntil(() => running.Steps > 0);

        SceneLoaderBase.RemoveLoadable("removed");
        // Removal sets isDone although the work never began, as the 0 steps below confirm.
        Assert.True(removed.isDone);
        game.RunUntil(() => !SceneLoaderBase.IsLoadingLevel());

        Assert.Equal((30, 0), (running.Steps, removed.Steps));
        Assert.Null(SceneLoaderBase.FindLoadable<CountingLoadable>());
    }

    /// <summary>
    /// The total picks the unit and both numbers are divided by it. A total of 2048 gives Kb, so
    /// 512 becomes 0.5 and 2048 becomes 2, while totals of 100 and 0 stay in bytes.
    /// </summary>
    [GameTheory]
    [InlineData(512, 2048, "0.5/2 Kb")]
    [InlineData(100, 100, "100/100 b")]
    [InlineData(1536, 1536, "1.5/1.5 Kb")]
    [InlineData(3 * 1024 * 1024, 6 * 1024 * 1024, "3/6 Mb")]
    [InlineData(0, 0, "0/0 b")]
    public void Byte_counts_are_written_in_the_unit_of_the_total(long current, long total, string text)
    {
        using var game = new TestGame();
        Assert.Equal(text, LoadableObject.BytesToString(current, total));
    }

    [GameTheory]
    [InlineData("https://example.com/a.json", true)]
    [InlineData("http://example.com/a.json", false)]
    [InlineData("LanguageText/Textenglish", false)]
    public void Only_a_secure_web_address_is_a_valid_identifier(string identifier, bool valid)
    {
        using var game = new TestGame();
        Assert.Equal(valid, new CountingLoadable(identifier).IsValidURL());
    }

    /// <summary>
    /// Queues the resource once more before it reads the errors, so the result includes the
    /// complaint about a resource that is already loaded.
    /// </summary>
    private static string[] ErrorsAfter(CountingLoadable resource, TestGame game)
    {
        resource.LoadForNextScene();
        return [.. game.Errors];
    }

    /// <summary>
    /// Works normally for three frames but throws from one of its two reports. The flag picks
    /// progress or the byte count, and the other returns a harmless value, so each theory case
    /// tests a single fault.
    /// </summary>
    private sealed class FaultyReports(string identifier, bool progressFails) : LoadableObject(identifier)
    {
        public int Steps { get; private set; }

        public override float progress => progressFails ? throw new InvalidOperationException("report broke") : 0.5f;

        public override string? GetProgressBytesString() => progressFails ? "" : throw new InvalidOperationException("report broke");

        protected override IEnumerator GetInstruction()
        {
            for (; Steps < 3; Steps++)
                yield return null;
        }
    }

    private sealed class Failing(string identifier) : LoadableObject(identifier)
    {
        public override float progress => 0;

        protected override IEnumerator GetInstruction()
        {
            // One frame passes before the exception, so it comes from a routine that is already
            // running and not from its first step.
            yield return null;
            throw new IOException("no bytes");
        }
    }
}
