/*
 * Checks that a scrollbar and its scroll view follow each other. The bar sizes and places its
 * handle from the view's share and position, and a touch on the bar moves the view. Build puts
 * both side by side on one canvas and leaves inertia off, so the content stops where it is put.
 * After a change made in code the game must step once before the bar shows it.
 */
using static Tumbolino.Engine.Tests.UI.UiFixture;

namespace Tumbolino.Engine.Tests.UI;

public class ScrollbarTests
{
    // A viewport 200 high over a content 800 high, and a bar 20 wide and 200 high beside it: a quarter is in view.
    private static (ScrollView View, UiRect Content, Scrollbar Bar, UiRect Handle) Build(float contentHeight = 800)
    {
        var canvas = OverlayCanvas().Owner;
        var viewport = ImageBox(canvas, 0, 0, 200, 200, "Viewport");
        viewport.Owner.Add(new Mask());
        var content = new SceneObject("Content", viewport.Owner).Add(new UiRect());
        (content.AnchorMin, content.AnchorMax, content.Pivot, content.SizeDelta) = (new(0, 1), new(1, 1), new(0.5f, 1), new(0, contentHeight));
        var view = viewport.Owner.Add(new ScrollView { Content = content, Viewport = viewport.Rect, Horizontal = false, Inertia = false });

        var track = ImageBox(canvas, 200, 0, 20, 200, "Bar");
        // The handle has no size of its own, so its anchors alone decide which part of the track
        // it covers.
        var handle = new SceneObject("Handle", track.Owner).Add(new UiRect());
        handle.Owner.Add(new Image());
        (handle.SizeDelta, handle.Pivot) = (Vector2.Zero, new Vector2(0.5f));
        var bar = track.Owner.Add(new Scrollbar { View = view, Handle = handle });
        return (view, content, bar, handle);
    }

    [GameFact]
    public void The_handle_covers_the_share_in_view_where_it_is_and_a_finger_on_the_bar_scrolls_there()
    {
        using var game = new TestGame().Start();
        var (view, content, bar, handle) = Build();
        game.Step();
        Assert.Equal(0.25f, bar.Share, 3);
        // The handle's lower anchor is position x (1 - share): at the top 1 x 0.75, so it spans
        // 0.75 to 1, and at the bottom it spans 0 to 0.25.
        Assert.Equal((new Vector2(0, 0.75f), new Vector2(1, 1)), (handle.AnchorMin, handle.AnchorMax));

        view.VerticalNormalizedPosition = 0;
        game.Step();
        Assert.Equal((Vector2.Zero, new Vector2(1, 0.25f)), (handle.AnchorMin, handle.AnchorMax));

        // A tap at the bar's middle centres the handle there: halfway.
        game.Tap(bar.Owner.Require<UiRect>().ScreenRect.Center);
        Assert.Equal(0.5f, view.VerticalNormalizedPosition, 3);
        // With 800 - 200 = 600 units to scroll, halfway is 300.
        Assert.Equal(300, content.AnchoredPosition.Y, 1);

        var top = bar.Owner.Require<UiRect>().ScreenRect;
        // The handle's centre can rise only to 175 of the 200, as half its 50 must fit above. The
        // finger goes beyond that, so the position has to stop at 1.
        game.Drag(top.Center, new Vector2(top.Center.X, top.Top - 1), frames: 4);
        Assert.Equal(1, view.VerticalNormalizedPosition, 3);
    }

    [GameFact]
    public void A_content_that_fits_hides_the_bar_and_a_longer_one_brings_it_back()
    {
        using var game = new TestGame().Start();
        // The content is 150 high in a viewport of 200, so there is nothing to scroll.
        var (_, content, bar, handle) = Build(contentHeight: 150);
        game.Step();
        Assert.False(bar.IsShown);
        Assert.False(handle.Owner.Active);
        Assert.False(bar.Owner.Require<Image>().Enabled);

        // The hidden bar must notice the new height by itself on the next step; 200 of 400 in view
        // is a share of 0.5.
        content.SizeDelta = new Vector2(0, 400);
        game.Step();
        Assert.True(bar.IsShown);
        Assert.True(handle.Owner.Active);
        Assert.Equal(0.5f, bar.Share, 3);
    }
}
