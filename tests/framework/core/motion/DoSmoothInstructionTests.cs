/*
 * Checks the values a DoSmoothInstruction reports while CoroutineHandler runs it, on game time and
 * on real time. CoroutineHandler.Start already performs the first step, so one value is reported
 * before the next frame. Tests collect the values through the callback and advance the game by
 * frames or seconds.
 */
using Qor;

namespace Tumbolino.Framework.Tests.Motion;

public class DoSmoothInstructionTests
{
    [GameFact]
    public void A_number_moves_at_constant_speed_on_game_time_and_completes_on_the_step_that_reaches_it()
    {
        using var game = new TestGame().Start();
        var values = new List<float>();
        int completed = 0;
        Time.Scale = 30;
        // A frame has to pass under the new scale, so that the first step already sees the scaled
        // frame time.
        game.Step();

        // The first step runs at the start, with the frame's time: 0.5 s of game time at this scale.
        CoroutineHandler.Start(new DoSmoothInstruction(0, 10, 2, values.Add).OnComplete(() => completed++));
        game.Step(2);
        Assert.Equal(0, completed);
        game.Step(2);

        // Each step covers 0.5 of 2 s, a quarter of the way: 2.5 at the start, 5 and 7.5 in the
        // first two frames, 10 in the third. The fourth frame adds nothing.
        Assert.Equal([2.5f, 5, 7.5f, 10], values);
        Assert.Equal(1, completed);
    }

    [GameFact]
    public void On_game_time_a_pause_holds_it_and_on_real_time_it_goes_on()
    {
        using var game = new TestGame().Start();
        float scaled = 0, unscaled = 0;
        Time.Scale = 0;
        game.Step();
        CoroutineHandler.Start(new DoSmoothInstruction(0, 1, 0.5f, value => scaled = value));
        CoroutineHandler.Start(new DoSmoothInstruction(0, 1, 0.5f, value => unscaled = value).SetUnscaleTime(true));

        game.Run(1);

        // Also holds if the callback reports 0 or is not called at all, as the variable starts at
        // 0.
        Assert.Equal(0, scaled);
        Assert.Equal(1, unscaled);
    }

    [GameFact]
    public void From_runs_backwards_and_a_vector_reaches_its_target_exactly()
    {
        using var game = new TestGame().Start();
        var values = new List<float>();
        Vector3 last = default;
        CoroutineHandler.Start(new DoSmoothInstruction(0, 1, 0.1f, values.Add).From());
        CoroutineHandler.Start(new DoSmoothInstruction(new Vector3(1, 1, 0), new Vector3(4, 5, 0), 0.25f, value => last = value));

        game.Run(0.5f);

        // From swaps the ends, so it runs from 1 to 0. The first frame takes 1/60 of 0.1 s, a
        // sixth of the way.
        Assert.Equal(1 - 1 / 6f, values[0], 4);
        Assert.Equal(0, values[^1]);
        // Compared without tolerance: the last step has to report the target itself, not a sum of
        // steps near it.
        Assert.Equal(new Vector3(4, 5, 0), last);
    }

    [GameFact]
    public void Without_a_duration_the_first_step_reports_the_target_and_completes()
    {
        using var game = new TestGame().Start();
        var values = new List<float>();
        bool completed = false;

        CoroutineHandler.Start(new DoSmoothInstruction(3, 7, 0, values.Add).OnComplete(() => completed = true));

        // No frame is stepped, so all of this happens inside Start; the start value 3 is not
        // reported.
        Assert.Equal([7f], values);
        Assert.True(completed);
    }
}
