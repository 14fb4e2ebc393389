/*
 * Checks how a scroll view moves its content by drag, flick, spring and direct setting. Build
 * makes a vertical view whose content hangs from the top edge, so AnchoredPosition.Y is the
 * distance scrolled: 0 at the top, where the normalized position is 1, and 400 at the bottom,
 * where it is 0. Tests that need exact positions leave inertia off. Those that watch motion step
 * the game frame by frame and check ranges rather than exact values.
 */
using static Tumbolino.Engine.Tests.UI.UiFixture;

namespace Tumbolino.Engine.Tests.UI;

public class ScrollViewTests
{
    // A viewport 200 high over a content 600 high that starts at its top: 400 units to scroll.
    private static (ScrollView View, UiRect Content, Button Item) Build(bool inertia = false)
    {
        var viewport = ImageBox(OverlayCanvas().Owner, 0, 0, 200, 200, "Viewport");
        viewport.Owner.Add(new Mask());
        // Both anchors lie on the viewport's top edge and the pivot on the content's own top, so a
        // positive Y moves the content up and shows what is further down.
        var content = new SceneObject("Content", viewport.Owner).Add(new UiRect());
        (content.AnchorMin, content.AnchorMax, content.Pivot, content.SizeDelta) = (new(0, 1), new(1, 1), new(0.5f, 1), new(0, 600));
        // At 500 of 600 the button fills the top 100 units of the content, so it starts in the
        // upper half of the viewport, under the finger at y = 150.
        var item = ImageBox(content.Owner, 0, 500, 200, 100, "Item").Owner.Add(new Button());
        var view = viewport.Owner.Add(new ScrollView { Content = content, Horizontal = false, Inertia = inertia });
        return (view, content, item);
    }

    [GameFact]
    public void A_drag_moves_the_content_with_the_finger_and_a_drag_over_a_button_does_not_click_it()
    {
        using var game = new TestGame().Start();
        var (view, content, item) = Build();
        var clicks = 0;
        item.Clicked += () => clicks++;
        Assert.Equal(1, view.VerticalNormalizedPosition);

        game.Drag(new Vector2(100, 150), new Vector2(100, 190), frames: 4);
        Assert.Equal(0, clicks);

        // The drag begins once the finger strayed 10 pixels, on the first move, 10 up; the content follows from there.
        Assert.Equal(new Vector2(0, 30), content.AnchoredPosition);
        Assert.Equal(1 - 30 / 400f, view.VerticalNormalizedPosition, 4);

        // Without inertia the content must stay where the finger left it. The button has moved up
        // by 30 and now begins at y = 130, so the tap at 150 still hits it.
        game.Run(1);
        Assert.Equal(new Vector2(0, 30), content.AnchoredPosition);
        game.Tap(new Vector2(100, 150));
        Assert.Equal(1, clicks);
    }

    [GameFact]
    public void Content_pulled_past_its_end_gives_less_than_the_finger_and_springs_back_when_let_go()
    {
        using var game = new TestGame().Start();
        var (view, content, _) = Build();

        game.Host.Input.TouchDown(new Vector2(100, 150));
        game.Step();
        // The first move, to 140, begins the drag; the other five pull 100 further down. The
        // content is already at its top, so it must follow by less than 100, and its Y turns
        // negative, hence the minus signs.
        for (var y = 140; y >= 40; y -= 20)
        {
            game.Host.Input.TouchMove(new Vector2(100, y));
            game.Step();
        }
        var pulled = -content.AnchoredPosition.Y;
        Assert.InRange(pulled, 20, 99);
        // While the finger rests the content stays pulled out; the spring starts only on release.
        game.Step(10);
        Assert.Equal(pulled, -content.AnchoredPosition.Y);

        game.Host.Input.TouchUp(new Vector2(100, 40));
        game.Step(3);
        // Three steps after release the content is on its way but not home, which shows that it
        // glides back instead of jumping.
        Assert.InRange(-content.AnchoredPosition.Y, 0.1f, pulled - 1);
        game.Run(1);
        Assert.Equal(0, content.AnchoredPosition.Y, 3);
        Assert.Equal(1, view.VerticalNormalizedPosition, 4);
    }

    [GameFact]
    public void A_flick_glides_on_and_slows_to_a_stop()
    {
        using var game = new TestGame().Start();
        var (view, content, _) = Build(inertia: true);

        game.Drag(new Vector2(100, 20), new Vector2(100, 120), frames: 2);
        var released = content.AnchoredPosition.Y;
        game.Step(5);
        Assert.True(content.AnchoredPosition.Y > released + 10, $"{content.AnchoredPosition.Y} after {released}");

        game.Run(10);
        // The speed must reach exactly zero, not just become small.
        Assert.Equal(Vector2.Zero, view.Velocity);
        Assert.InRange(content.AnchoredPosition.Y, released, 400.01f);
    }

    [GameFact]
    public void Setting_the_normalized_position_moves_the_content_between_its_ends()
    {
        using var game = new TestGame().Start();
        var (view, content, _) = Build();

        view.VerticalNormalizedPosition = 0;
        // The scrolled distance is (1 - position) x 400, so 0 gives 400 and 0.25 gives 300.
        Assert.Equal(400, content.AnchoredPosition.Y, 3);
        view.NormalizedPosition = new Vector2(0, 0.25f);
        Assert.Equal(300, content.AnchoredPosition.Y, 3);
        Assert.Equal(0.25f, view.VerticalNormalizedPosition, 4);
    }
}
