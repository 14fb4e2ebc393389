/*
 * Checks how touches on the screen become clicks, drags, hover events and tints on UI elements.
 * The tests build buttons, toggles or recording components on overlay canvases, send gestures
 * through TestGame, and compare the collected calls with an exact list, so both a missing and an
 * extra event fail. PointerProbe samples from inside the game loop whether a touch is over the UI.
 * PressRecorder and Recorder write their events into one shared list, which shows the order across
 * elements.
 */
using static Tumbolino.Engine.Tests.UI.UiFixture;

namespace Tumbolino.Engine.Tests.UI;

public class PointerTests
{
    [GameFact]
    public void A_tap_clicks_the_button_under_it_through_its_label_and_the_touch_belongs_to_the_ui()
    {
        using var game = new TestGame().Start();
        var canvas = OverlayCanvas();
        var button = ImageBox(canvas.Owner, 100, 100, 200, 80, "Button").Owner.Add(new Button());
        // The label covers the whole button and has no click handler of its own, so the click must
        // find its way up to the button.
        Box(button.Owner, 0, 0, 200, 80, "Label").Add(new Label { Text = "Play" });
        var clicks = 0;
        button.Clicked += () => clicks++;
        var overUi = new List<bool>();
        new SceneObject("Game").Add(new PointerProbe(overUi));

        game.Tap(new Vector2(150, 120));
        game.Tap(new Vector2(600, 600));

        Assert.Equal(1, clicks);
        // Each tap is seen by the probe in two updates: two over the button, then two over empty
        // screen.
        Assert.Equal([true, true, false, false], overUi);
    }

    [GameFact]
    public void A_click_needs_down_and_up_on_the_same_element_without_a_drag()
    {
        using var game = new TestGame().Start();
        var canvas = OverlayCanvas();
        var first = ImageBox(canvas.Owner, 0, 0, 100, 100, "First").Owner.Add(new Button());
        ImageBox(canvas.Owner, 200, 0, 100, 100, "Second").Owner.Add(new Button());
        var clicks = 0;
        first.Clicked += () => clicks++;

        // The first drag ends on the other button. The second stays on the first button but
        // travels 80 pixels each way, so it counts as a drag. The third moves only about 5 pixels
        // and is still a click.
        game.Drag(new Vector2(50, 50), new Vector2(250, 50));
        game.Drag(new Vector2(10, 10), new Vector2(90, 90));
        game.Drag(new Vector2(50, 50), new Vector2(55, 52));

        Assert.Equal(1, clicks);
    }

    [GameFact]
    public void The_topmost_element_takes_the_touch_and_a_group_can_let_it_through_or_stop_its_controls()
    {
        using var game = new TestGame().Start();
        var low = OverlayCanvas("Low");
        var high = OverlayCanvas("High");
        high.SortingOrder = 1;
        var under = ImageBox(low.Owner, 0, 0, 100, 100, "Under").Owner.Add(new Button());
        var over = ImageBox(high.Owner, 0, 0, 100, 100, "Over").Owner.Add(new Button());
        var clicked = new List<string>();
        under.Clicked += () => clicked.Add("under");
        over.Clicked += () => clicked.Add("over");
        var tap = new Vector2(50, 50);

        game.Tap(tap);
        // With Interactable off the upper button ignores the tap but still catches it, so this tap
        // adds nothing to the list.
        var group = over.Owner.Add(new CanvasGroup { Interactable = false });
        game.Tap(tap);
        // Once the group no longer blocks, the tap falls through to the lower canvas.
        group.BlocksPointer = false;
        game.Tap(tap);
        over.Owner.Active = false;
        // The group blocks again from here on, so the last tap can reach the lower button only
        // because the whole upper canvas refuses touches.
        group.BlocksPointer = true;
        high.ReceivesPointer = false;
        over.Owner.Active = true;
        game.Tap(tap);

        // A group that forbids its controls still blocks what lies beneath it.
        Assert.Equal(["over", "under", "under"], clicked);
        // The group's Interactable was never set back, and the button reports that even though its
        // own setting was not touched.
        Assert.False(over.IsInteractable);
    }

    [GameFact]
    public void Pointer_events_reach_the_nearest_handler_in_order_and_enter_and_exit_follow_the_finger()
    {
        using var game = new TestGame().Start();
        var canvas = OverlayCanvas();
        var calls = new List<string>();
        var parent = ImageBox(canvas.Owner, 0, 0, 400, 100, "Parent");
        parent.Owner.Add(new Recorder("parent", calls));
        var child = ImageBox(parent.Owner, 0, 0, 100, 100, "Child");
        child.Owner.Add(new PressRecorder("child", calls));

        // Two frames move the finger to x = 200 and then 350. The first move already leaves the
        // child, which is 100 wide, and starts the drag. The child handles presses but not drags,
        // so the drag events go to the parent, while the release still goes to the child that was
        // pressed. Enter reaches both elements, because the finger is inside both. There is no
        // click after a drag.
        game.Drag(new Vector2(50, 50), new Vector2(350, 50), frames: 2);

        Assert.Equal(
            ["child.enter", "parent.enter", "child.down", "child.exit", "parent.begin", "parent.drag", "parent.drag", "parent.end",
                "child.up", "parent.exit"],
            calls);
    }

    [GameFact]
    public void A_toggle_switches_on_a_tap_and_its_group_keeps_one_on()
    {
        using var game = new TestGame().Start();
        var canvas = OverlayCanvas();
        var group = canvas.Owner.Add(new ToggleGroup());
        var toggles = Enumerable.Range(0, 3)
            .Select(i => ImageBox(canvas.Owner, i * 100, 0, 90, 90, $"Toggle{i}").Owner.Add(new Toggle { Group = group }))
            .ToList();
        var check = ImageBox(toggles[2].Owner, 0, 0, 10, 10, "Check");
        toggles[2].Checkmark = check;
        var changes = new List<(int, bool)>();
        for (var i = 0; i < 3; i++)
        {
            // A for loop has one variable for all its rounds, so without this copy each handler
            // would report index 3.
            var index = i;
            toggles[i].ValueChanged += on => changes.Add((index, on));
        }

        game.Tap(new Vector2(50, 50));
        game.Tap(new Vector2(250, 50));
        // Tapping the toggle that is already on must not switch it off, as the group would then
        // have none on; no change is raised either.
        game.Tap(new Vector2(250, 50));

        Assert.Equal([(0, true), (0, false), (2, true)], changes);
        Assert.Equal([false, false, true], toggles.Select(toggle => toggle.IsOn));
        // The checkmark image follows the toggle's state through its Enabled flag.
        Assert.True(check.Enabled);
        Assert.Same(toggles[2], group.ActiveToggle);
    }

    [GameFact]
    public void A_control_shows_pressed_and_disabled_in_its_tints()
    {
        using var game = new TestGame().Start();
        var image = ImageBox(OverlayCanvas().Owner, 0, 0, 100, 100);
        var button = image.Owner.Add(new Button { PressedColor = new Color(0.5f, 0.5f, 0.5f) });

        // The touch is sent in two halves, with a step after each, because the pressed tint exists
        // only while the finger is down and a whole tap would skip past it.
        game.Host.Input.TouchDown(new Vector2(50, 50));
        game.Step();
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), image.StateTint);
        game.Host.Input.TouchUp(new Vector2(50, 50));
        game.Step();
        Assert.Equal(Color.White, image.StateTint);
        button.Interactable = false;
        game.Step();
        Assert.Equal(button.DisabledColor.A, game.Draw().Quads[0].Tint.A);
    }

    /// <summary>
    /// Samples only in updates that have a touch, so frames without one leave no entry in the list.
    /// </summary>
    private sealed class PointerProbe(List<bool> overUi) : Component
    {
        protected override void OnUpdate()
        {
            if (Input.Touches.Length > 0)
                overUi.Add(UiInput.IsPointerOverUi(Input.Touches[0].Finger));
        }
    }

    /// <summary>
    /// Leaves out the drag interfaces on purpose of the event test: an element with only this
    /// component lets drags pass to an ancestor.
    /// </summary>
    private class PressRecorder(string name, List<string> calls)
        : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
    {
        /// <summary>
        /// Name and Calls hand the constructor parameters on, since a derived class cannot reach
        /// the primary constructor parameters of its base.
        /// </summary>
        protected string Name => name;

        protected List<string> Calls => calls;

        public void OnPointerDown(PointerEvent pointer) => calls.Add($"{name}.down");

        public void OnPointerUp(PointerEvent pointer) => calls.Add($"{name}.up");

        public void OnPointerClick(PointerEvent pointer) => calls.Add($"{name}.click");

        public void OnPointerEnter(PointerEvent pointer) => calls.Add($"{name}.enter");

        public void OnPointerExit(PointerEvent pointer) => calls.Add($"{name}.exit");
    }

    /// <summary>
    /// Adds the drag events to the press events, so an element with it can take over a drag that
    /// began on a child.
    /// </summary>
    private sealed class Recorder(string name, List<string> calls)
        : PressRecorder(name, calls), IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public void OnBeginDrag(PointerEvent pointer) => Calls.Add($"{Name}.begin");

        public void OnDrag(PointerEvent pointer) => Calls.Add($"{Name}.drag");

        public void OnEndDrag(PointerEvent pointer) => Calls.Add($"{Name}.end");
    }
}
