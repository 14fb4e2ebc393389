/*
 * Checks where UI elements land on the screen for given anchors, sizes and canvas scales. Tests
 * build a canvas and its elements, then compare ScreenRect, measured in pixels from the lower left
 * corner. Several read it straight after a change, with no step or draw between, so the rectangle
 * must be up to date on demand. Others move objects through LocalPosition and check that layout
 * takes the move over instead of undoing it.
 */
using static Tumbolino.Engine.Tests.UI.UiFixture;

namespace Tumbolino.Engine.Tests.UI;

public class CanvasLayoutTests
{
    /// <summary>
    /// At 1280 x 720 the ratios to the reference are 1.6 across and 1.2 up. A match of 0 takes the
    /// width's, 1 the height's, Expand the smaller and Shrink the larger.
    /// </summary>
    [GameTheory]
    // The reference is 800 x 600; matching the width gives 1.6 pixels a unit at 1280 x 720 and 1 at 800 x 480.
    [InlineData(1280, 720, CanvasScaling.MatchWidthOrHeight, 0f, 1.6f)]
    [InlineData(800, 480, CanvasScaling.MatchWidthOrHeight, 0f, 1f)]
    [InlineData(1280, 720, CanvasScaling.MatchWidthOrHeight, 1f, 1.2f)]
    [InlineData(1280, 720, CanvasScaling.Expand, 0f, 1.2f)]
    [InlineData(1280, 720, CanvasScaling.Shrink, 0f, 1.6f)]
    public void Anchored_elements_keep_their_place_at_the_scale_of_the_screen(
        int width, int height, CanvasScaling scaling, float match, float scale)
    {
        using var game = new TestGame();
        // The screen size is set before the game starts, which is why Start is not chained here as
        // elsewhere.
        game.Host.Device = new DeviceInfo { ScreenWidth = width, ScreenHeight = height };
        game.Start();
        var canvas = OverlayCanvas();
        (canvas.Scaling, canvas.MatchWidthOrHeight) = (scaling, match);

        var corner = new SceneObject("Corner", canvas.Owner).Add(new UiRect()).Anchored(Align.UpperRight, new(100, 50), new(-10, -10));
        var bar = new SceneObject("Bar", canvas.Owner).Add(new UiRect());
        (bar.AnchorMin, bar.AnchorMax, bar.Pivot, bar.SizeDelta) = (new(0, 0), new(1, 0), new(0.5f, 0), new(-40, 30));
        var inset = new SceneObject("Inset", canvas.Owner).Add(new UiRect()).Stretched(new Border(10, 20, 30, 40));

        Assert.Equal(scale, canvas.ScaleFor(new Vector2(width, height)), 4);
        // The offset of 10 adds to the size on both axes. At scale 1.6 the left edge is 1280 - 110
        // x 1.6 = 1104 and the bottom is 720 - 60 x 1.6 = 624.
        Assert.Equal(Round(new Rect(width - 110 * scale, height - 60 * scale, 100 * scale, 50 * scale)), Round(corner.ScreenRect));
        // A negative size delta on a stretched axis shrinks the element: 40 units less than the
        // screen, split evenly by the centred pivot into 20 on each side.
        Assert.Equal(Round(new Rect(20 * scale, 0, width - 40 * scale, 30 * scale)), Round(bar.ScreenRect));
        // The border reads left, top, right, bottom, so the bottom edge is at 40 and the height
        // loses 20 + 40.
        Assert.Equal(Round(new Rect(10 * scale, 40 * scale, width - 40 * scale, height - 60 * scale)), Round(inset.ScreenRect));
    }

    [GameFact]
    public void A_child_follows_its_parent_and_a_changed_placement_takes_effect_at_the_next_layout()
    {
        using var game = new TestGame().Start();
        var canvas = OverlayCanvas();
        var panel = Box(canvas.Owner, 100, 100, 400, 200, "Panel");
        var child = new SceneObject("Child", panel).Add(new UiRect());
        (child.AnchorMin, child.AnchorMax, child.SizeDelta, child.Pivot) = (new(0.5f, 0), new(1, 1), new(-10, -10), new(0, 0));

        // The anchors span the right half of the panel, x from 300 to 500, and its full height of
        // 200. The delta takes 10 off each, and the pivot at the lower left keeps that corner in
        // place.
        Assert.Equal(new Rect(300, 100, 190, 190), child.ScreenRect);

        panel.Get<UiRect>()!.SizeDelta = new Vector2(600, 300);
        // Half of 600 puts the left anchor at 100 + 300 = 400, and the sizes become 300 - 10 on
        // both axes.
        Assert.Equal(new Rect(400, 100, 290, 290), child.ScreenRect);

        // Moving the object, as a tween does, moves the element and its anchored position with it.
        panel.LocalPosition += new Vector3(50, 0, 0);
        Assert.Equal(new Vector2(150, 100), panel.Get<UiRect>()!.AnchoredPosition);
        Assert.Equal(new Rect(450, 100, 290, 290), child.ScreenRect);
    }

    [GameFact]
    public void Elements_built_before_their_canvas_find_it_and_scale_with_it()
    {
        using var game = new TestGame().Start();
        var root = new SceneObject("Window");
        var rootRect = root.Add(new UiRect());
        var child = Box(root, 10, 10, 50, 50).Get<UiRect>()!;
        root.Add(new Canvas { Scaling = CanvasScaling.ConstantPixelSize, ScaleFactor = 2 });

        // The root still fills the screen in pixels, while the child's position and size are
        // doubled.
        Assert.Equal(new Rect(0, 0, 1280, 720), rootRect.ScreenRect);
        Assert.Equal(new Rect(20, 20, 100, 100), child.ScreenRect);
    }

    [GameFact]
    public void Layout_runs_again_only_when_something_changed()
    {
        using var game = new TestGame().Start();
        var canvas = OverlayCanvas();
        var box = Box(canvas.Owner, 0, 0, 10, 10);
        // Settles the layout first, so that the move below is the only change pending.
        canvas.UpdateLayout();

        // An outside move, left alone, is not undone by drawing frames.
        var placed = box.LocalPosition;
        box.LocalPosition += new Vector3(30, 40, 0);
        game.Step();
        game.Draw();
        Assert.Equal(placed.XY + new Vector2(30, 40), box.LocalPosition.XY);
        Assert.Equal(new Vector2(30, 40), box.Get<UiRect>()!.AnchoredPosition);

        // A new sibling lays the canvas out again, and the moved box stays where it was moved to.
        var other = Box(canvas.Owner, 5, 5, 10, 10);
        Assert.Equal(new Rect(5, 5, 10, 10), other.Get<UiRect>()!.ScreenRect);
        Assert.Equal(new Rect(30, 40, 10, 10), box.Get<UiRect>()!.ScreenRect);
    }
}
