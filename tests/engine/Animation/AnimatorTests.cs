/*
 * Runs Animators inside a stepped TestGame and checks their states, the values their clips write
 * and the events they send. Build makes the object tree that the controller from Dialogue
 * addresses by path, with a listener beside the animator on the root. A trigger is only marked
 * when set and is taken by a later frame, so the tests step the game before they look. The last
 * two tests add a camera, because posing and sleeping depend on the distance from its view.
 */
namespace Tumbolino.Engine.Tests;

public class AnimatorTests
{
    /// <summary>
    /// The length of both Show and Hide in seconds; their end keys and the Closed event are placed
    /// by it.
    /// </summary>
    private const float Grow = 0.5f;

    // A dialogue that waits hidden, grows in on "Show" and shrinks away on "Hide", telling its owner when it is gone.
    private static AnimatorController Dialogue()
    {
        var hidden = new AnimatorClip("Hidden", 0).Key("Panel", AnimatedProperty.ScaleX, new ClipKey(0, 0));
        // Switches the panel on with its first key. Glow eases in quadratically, so halfway its
        // alpha is 0.5 * 0.5 = 0.25 while the linear scale is at 0.5.
        var show = new AnimatorClip("Show", Grow)
            .Key("Panel", AnimatedProperty.ScaleX, new ClipKey(0, 0), new ClipKey(Grow, 1))
            .Key("Panel", AnimatedProperty.Active, new ClipKey(0, 1))
            .Key("Panel/Glow", AnimatedProperty.Alpha, new ClipKey(0, 0, Ease.InQuad), new ClipKey(Grow, 1));
        // Active falls to 0 at the last key and not before, so the panel stays visible while it
        // shrinks.
        var hide = new AnimatorClip("Hide", Grow)
            .Key("Panel", AnimatedProperty.ScaleX, new ClipKey(0, 1), new ClipKey(Grow, 0))
            .Key("Panel", AnimatedProperty.Active, new ClipKey(0, 1), new ClipKey(Grow, 0))
            .Event(Grow, "Closed");
        // The empty path is the animator's own object, here turned once round in a second.
        var pulse = new AnimatorClip("Pulse", 1).Key("", AnimatedProperty.Rotation, new ClipKey(0, 0), new ClipKey(1, 360))
            .Event(0, "Beat").Event(0.5f, "Half");
        // Hidden is the first state and the one an animator starts in. It is left through the
        // transition that names no source, and the one without a trigger is taken when Showing's
        // clip ends. The last transition lets Hide interrupt Showing.
        return new AnimatorController()
            .State("Hidden", hidden)
            .State("Showing", show)
            .State("Shown", pulse, loop: true)
            .State("Hiding", hide)
            .Transition(null, "Showing", "Show")
            .Transition("Showing", "Shown", trigger: null)
            .Transition("Shown", "Hiding", "Hide")
            .Transition("Showing", "Hiding", "Hide");
    }

    [GameFact]
    public void Triggers_move_between_states_and_clips_key_the_objects_below()
    {
        using var game = new TestGame().Start();
        var (animator, panel, glow, heard) = Build();
        game.Step();
        Assert.Equal(("Hidden", 0f), (animator.CurrentState, panel.LocalScale.X));

        animator.SetTrigger("Show");
        game.Step();
        Assert.Equal(("Showing", true), (animator.CurrentState, panel.Active));
        // With the step before, 15 frames of 1/60 s: a quarter of a second, half of Grow.
        game.Step(14);
        Assert.Equal(0.5f, panel.LocalScale.X, 4);
        Assert.Equal(0.25f, glow.Alpha, 4);

        // At the end of its clip the state moves on by itself.
        game.Run(Grow / 2 + Time.Step);
        Assert.Equal(("Shown", 1f), (animator.CurrentState, panel.LocalScale.X));

        animator.SetTrigger("Hide");
        game.Step();
        Assert.Equal("Hiding", animator.CurrentState);
        game.Run(Grow + Time.Step);
        Assert.Equal((false, 0f), (panel.Active, panel.LocalScale.X));
        // Half is missing because Shown was left long before its half second; Beat fired on
        // entering it.
        Assert.Equal(["Beat", "Closed"], heard);
    }

    [GameFact]
    public void A_trigger_that_no_transition_takes_stays_set_until_one_does_or_it_is_reset()
    {
        using var game = new TestGame().Start();
        var (animator, _, _, _) = Build();
        // Nothing leads out of Hidden on Hide, so the trigger waits.
        animator.SetTrigger("Hide");
        game.Run(1);
        Assert.Equal(("Hidden", true), (animator.CurrentState, animator.IsTriggerSet("Hide")));

        // One transition a frame: the stale trigger takes the next.
        animator.SetTrigger("Show");
        game.Step();
        Assert.Equal(("Showing", true), (animator.CurrentState, animator.IsTriggerSet("Hide")));
        game.Step();
        Assert.Equal(("Hiding", false), (animator.CurrentState, animator.IsTriggerSet("Hide")));

        animator.SetTrigger("Hide");
        // Left set, it would move the animator from Shown to Hiding in the next frame.
        animator.ResetTrigger("Hide");
        Assert.True(animator.Play("Shown"));
        // An unknown state is refused and the current one keeps playing.
        Assert.False(animator.Play("Nowhere"));
        game.Run(1);
        Assert.Equal("Shown", animator.CurrentState);
    }

    [GameFact]
    public void A_looping_clip_fires_each_event_once_a_pass_even_when_a_frame_skips_several()
    {
        using var game = new TestGame().Start();
        var (animator, _, _, heard) = Build();
        animator.Play("Shown");
        game.Run(1.25f);
        Assert.Equal(["Beat", "Half", "Beat"], heard);
        // A quarter of the second pass: 0.25 * 360.
        Assert.Equal(90, animator.Owner.LocalRotation, 3);

        heard.Clear();
        // At 120 times the speed a frame of 1/60 s covers two seconds, from 1.25 to 3.25, and so
        // passes 1.5, 2, 2.5 and 3.
        animator.Speed = 120;
        game.Step();
        Assert.Equal(["Half", "Beat", "Half", "Beat"], heard);
    }

    [GameFact]
    public void Unscaled_time_goes_on_through_a_pause_and_scaled_time_does_not()
    {
        using var game = new TestGame().Start();
        var (paused, pausedPanel, _, _) = Build();
        var (running, runningPanel, _, _) = Build();
        running.UnscaledTime = true;
        paused.SetTrigger("Show");
        running.SetTrigger("Show");
        Time.Scale = 0;

        game.Run(1);
        Assert.Equal((0f, 1f), (pausedPanel.LocalScale.X, runningPanel.LocalScale.X));
        // The paused one still takes its trigger, since that needs no time, but stays at the start
        // of the clip.
        Assert.Equal(("Showing", "Shown"), (paused.CurrentState, running.CurrentState));
    }

    [GameFact]
    public void Each_copy_of_a_template_keys_its_own_objects()
    {
        using var game = new TestGame().Start();
        var template = Template.Create("Dialogue", new Animator { Controller = Dialogue() });
        // No Glow is made under this panel, so the clip's path to it leads nowhere; that gives a
        // warning, and the rest of the clip plays on.
        new SceneObject("Panel", template.Owner).Add(new SpriteRenderer());
        var (first, second) = (Template.Copy(template), Template.Copy(template));
        first.SetTrigger("Show");
        game.Run(1);

        Assert.Equal((1f, 0f), (first.Owner.Find("Panel")!.LocalScale.X, second.Owner.Find("Panel")!.LocalScale.X));
        // The template itself is not animated: Hidden would have set its panel's X scale to 0.
        Assert.Equal(Vector2.One, template.Owner.Find("Panel")!.LocalScale);
        Assert.Contains(game.Host.LogLines, line => line.Level == LogLevel.Warning && line.Message.Contains("'Panel/Glow'"));
    }

    [GameFact]
    public void One_posed_only_in_view_keeps_time_and_events_out_of_it_and_takes_its_pose_on_coming_back()
    {
        using var game = new TestGame().Start();
        // Size 5 and aspect 2 let the view reach 10 to either side, and the margin of 2 makes it
        // 12, so 12.5 is outside and 11.5 inside.
        new SceneObject("camera").Add(new Camera { OrthographicSize = 5, Aspect = 2 });
        var (near, _, _, _) = Build();
        var (far, _, _, farHeard) = Build();
        far.Owner.Position = new Vector3(40, 0, 0);
        near.PoseOnlyWithin = far.PoseOnlyWithin = 2;
        near.Play("Shown");
        far.Play("Shown");

        game.Run(0.25f);
        Assert.Equal((90f, 0f), (near.Owner.LocalRotation, far.Owner.LocalRotation), new RotationComparer());
        Assert.Equal(["Beat"], farHeard);

        // Just outside the view and the margin it is still left alone; brought within, it shows the moment it has reached.
        far.Owner.Position = new Vector3(12.5f, 0, 0);
        game.Run(0.25f);
        Assert.Equal(0f, far.Owner.LocalRotation, 3);
        far.Owner.Position = new Vector3(11.5f, 0, 0);
        game.Step();
        // Half a second is 180 degrees, and the one frame since then adds 360 / 60 = 6.
        Assert.Equal(180 + 6, far.Owner.LocalRotation, 0);
        Assert.Equal(["Beat", "Half"], farHeard);
    }

    [GameFact]
    public void A_plain_loop_far_from_the_view_sleeps_and_wakes_in_step_with_one_that_never_sleeps()
    {
        using var game = new TestGame().Start();
        var camera = new SceneObject("camera");
        camera.Add(new Camera { OrthographicSize = 5, Aspect = 2 });
        // Without events there is nothing to deliver from out of view, so this loop can stop
        // altogether, unlike Pulse in the test above.
        var turn = new AnimatorController().State("Turn",
            new AnimatorClip("Turn", 1).Key("", AnimatedProperty.Rotation, new ClipKey(0, 0), new ClipKey(1, 360)), loop: true);
        Animator At(float x, float within)
        {
            var animator = new SceneObject("spinner") { Position = new Vector3(x, 0, 0) }.Add(new Animator { Controller = turn, PoseOnlyWithin = within });
            return animator;
        }
        // A margin of -1 turns the view check off, which makes the second spinner the clock that
        // the first is compared with.
        var (sleeper, awake) = (At(40, 2), At(40, -1));

        game.Run(0.5f);
        Assert.True(sleeper.StateTime < 0.1f, $"{sleeper.StateTime}");

        // The view comes near: it is back before it is seen, at the phase it would have had.
        camera.Position = new Vector3(26, 0, 0);
        game.Step();
        Assert.Equal(awake.StateTime, sleeper.StateTime, 4);
        camera.Position = new Vector3(30, 0, 0);
        game.Run(0.3f);
        Assert.Equal(awake.StateTime, sleeper.StateTime, 4);
        Assert.Equal(awake.Owner.LocalRotation, sleeper.Owner.LocalRotation, 2);

        // Put to sleep, switched off and on again, it neither catches up the time it was off nor updates twice a frame.
        camera.Position = Vector3.Zero;
        game.Step(2);
        sleeper.Enabled = false;
        game.Run(0.5f);
        sleeper.Enabled = true;
        camera.Position = new Vector3(30, 0, 0);
        game.Step();
        var woken = sleeper.StateTime;
        // Six frames are 0.1 s; an animator updated twice a frame after waking would gain 0.2.
        game.Step(6);
        Assert.Equal(woken + 0.1f, sleeper.StateTime, 4);
    }

    /// <summary>
    /// Compares pairs of angles to within 0.01. The hash is the same for all values because two
    /// that count as equal may differ in their bits.
    /// </summary>
    private sealed class RotationComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => Math.Abs(a.Item1 - b.Item1) < 1e-2f && Math.Abs(a.Item2 - b.Item2) < 1e-2f;

        public int GetHashCode((float, float) value) => 0;
    }

    /// <summary>
    /// Glow sits under Panel so that the path "Panel/Glow" finds it. The list returned is the
    /// listener's own and goes on filling as the game runs.
    /// </summary>
    private static (Animator, SceneObject Panel, SpriteRenderer Glow, List<string> Heard) Build()
    {
        var root = new SceneObject("Dialogue");
        var listener = root.Add(new EventListener());
        var panel = new SceneObject("Panel", root);
        var glow = new SceneObject("Glow", panel).Add(new SpriteRenderer());
        return (root.Add(new Animator { Controller = Dialogue() }), panel, glow, listener.Heard);
    }

    private sealed class EventListener : Component, IAnimatorEventReceiver
    {
        public List<string> Heard { get; } = [];

        public void OnAnimatorEvent(string name) => Heard.Add(name);
    }
}
