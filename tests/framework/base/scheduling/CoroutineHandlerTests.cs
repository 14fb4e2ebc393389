/*
 * Checks where CoroutineHandler runs routines, how they are stopped and on which frame its waits
 * end. Routines either live on a scene host, which goes with its scene, or outlast scene changes.
 * Most of them write names or frame numbers to the static Calls list, and the tests compare it
 * after stepping the game a fixed number of frames. A routine runs up to its first yield as soon
 * as it is started, so it adds an entry before any step.
 */
using System.Collections;
using Qor;

namespace Tumbolino.Framework.Tests;

public class CoroutineHandlerTests
{
    private static readonly List<string> Calls = [];

    [GameFact]
    public void The_scene_host_is_made_in_the_active_scene_and_made_anew_after_it_is_unloaded()
    {
        var app = new AppDefinition { Scenes = { ["one"] = () => { }, ["two"] = () => { } } };
        using var game = new TestGame(app).Start();
        CoroutineHandler.StartOnScene(Count("one"));
        CoroutineHandler.Start(Count("kept"));
        Assert.Equal("one", Stage.Find("CoroutineOnScene")!.Scene!.Name);

        Stage.Load("two");
        game.Step(2);
        CoroutineHandler.Start(Count("two"), bindOnScene: true);
        game.Step(2);

        Assert.Equal("two", Stage.Find("CoroutineOnScene")!.Scene!.Name);
        // "one" and "kept" run once on being started. After the load just "kept" goes on for two
        // frames, then "two" starts on a new host and both alternate.
        Assert.Equal(["one", "kept", "kept", "kept", "two", "kept", "two", "kept", "two"], Calls);
    }

    [GameFact]
    public void Routines_stop_by_handle_by_enumerator_and_all_at_once_on_the_scene()
    {
        using var game = new TestGame().Start();
        var byHandle = CoroutineHandler.Start(Count("handle"));
        var steps = Count("enumerator");
        CoroutineHandler.Start(steps);
        CoroutineHandler.StartOnScene(Count("scene a"));
        CoroutineHandler.StartOnScene(Count("scene b"));
        // Starting has already logged each name once; clearing leaves just what runs after the
        // stops.
        Calls.Clear();

        CoroutineHandler.Stop(byHandle);
        CoroutineHandler.Stop(steps);
        CoroutineHandler.StopAllOnScene();
        // A null handle must be accepted without an exception.
        CoroutineHandler.Stop((Routine?)null);
        game.Step(3);

        Assert.Empty(Calls);
    }

    [GameFact]
    public void A_repeating_wait_whose_enumerator_cannot_be_reset_goes_on_once_a_frame()
    {
        using var game = new TestGame().Start();
        // The enumerator of an iterator method throws on Reset, so the wait cannot be rewound for
        // the next round. The callback then comes every frame.
        CoroutineHandler.Start(OneFrame(), () => Calls.Add(Invariant.Text(Time.FrameCount)), bindOnScene: false, repeating: true);

        game.Step(3);

        Assert.Equal(["1", "2", "3"], Calls);
    }

    [GameFact]
    public void An_instruction_callback_waits_only_once_it_is_started()
    {
        using var game = new TestGame().Start();
        // Building the wait starts no clock: ten frames pass and nothing is called. Once started,
        // 0.1 seconds take six frames of 1/60 second.
        var wait = CoroutineHandler.InstructionCallback(WaitFor.Seconds(0.1f), () => Calls.Add("called"));
        game.Step(10);
        Assert.Empty(Calls);

        CoroutineHandler.Start(wait);
        game.Step(5);
        Assert.Empty(Calls);
        game.Step();
        Assert.Equal(["called"], Calls);
    }

    [GameTheory]
    [InlineData(0, 0.1f, 6)]
    [InlineData(483, 0.1f, 6)]
    [InlineData(7, 1 / 3f, 20)]
    [InlineData(175, 0.7f, 42)]
    public void A_real_time_wait_lasts_its_frames_wherever_it_starts(int startFrame, float delay, int frames)
    {
        // At 60 frames a second the delays are 6, 20 and 42 frames. The start frames differ
        // because the wait must not gain or lose a frame as the running time grows.
        using var game = new TestGame().Start();
        game.Step(startFrame);
        CoroutineHandler.Start(new CoroutineHandler.WaitRealtime(delay), () => Calls.Add(Invariant.Text(Time.FrameCount)));

        // The extra frame lets a callback that is one frame late still be recorded, with a wrong
        // number.
        game.Step(frames + 1);

        Assert.Equal([Invariant.Text(startFrame + frames)], Calls);
    }

    private static IEnumerator Count(string name)
    {
        while (true)
        {
            // The entry comes before the yield, so a started routine logs at once.
            Calls.Add(name);
            yield return null;
        }
    }

    private static IEnumerator OneFrame()
    {
        yield return null;
    }
}
