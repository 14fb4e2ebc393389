/*
 * Checks what scene objects learn about the banner. ReadyBanner starts the editor back end and
 * waits until a small banner is loaded; the tests then show, move and hide it through AdsManager.
 * Recorder keeps the last size and anchor it was told, and the collider test reads the box and the
 * panel's position instead. The anchor table needs no game, as AnchorOf works from the position
 * alone.
 */
using Qor;
using Qor.ADS;
using static Tumbolino.Ads.Tests.AdsFixture;

namespace Tumbolino.Ads.Tests.Banner;

/// <summary>Scene objects that follow the banner: told its size and anchor, and a box laid over it.</summary>
public class BannerListenerTests
{
    /// <summary>
    /// Y grows upwards here, so top positions give 1 and bottom ones 0. Undefined shares the bottom
    /// left's (0, 0).
    /// </summary>
    [Theory]
    [InlineData(AdPosition.Top_Centered, 0.5f, 1)]
    [InlineData(AdPosition.Top_Right, 1, 1)]
    [InlineData(AdPosition.Bottom_Centered, 0.5f, 0)]
    [InlineData(AdPosition.Bottom_Right, 1, 0)]
    [InlineData(AdPosition.Bottom_Left, 0, 0)]
    [InlineData(AdPosition.Undefined, 0, 0)]
    public void The_anchor_is_the_banners_screen_point_from_the_bottom_left(AdPosition position, float x, float y) =>
        Assert.Equal(new Vector2(x, y), BannerListener.AnchorOf(position));

    [GameFact]
    public void A_listener_hears_the_banner_shown_moved_and_hidden()
    {
        using var game = ReadyBanner();
        var listener = new SceneObject("listener").Add<Recorder>();
        game.Step();
        // A new listener is told the state even while the banner is hidden: no size, at the bottom
        // centre.
        Assert.Equal((Vector2.Zero, new Vector2(0.5f, 0)), listener.Last);

        AdsManager.ShowSmallBanner(AdPosition.Undefined);
        game.Step();
        // The 1920 x 1080 reference has a banner of 1056 x 165; scaled by 1280 / 1920 that is 704
        // x 110.
        Near(new Vector2(704, 110), listener.Last.Size, 0.5f);

        AdsManager.RefreshSmallBanner(AdPosition.Top_Left, default);
        // No frame passes between the refresh and this check, so the listener must be told within
        // the call. Hiding works the same way.
        Assert.Equal(new Vector2(0, 1), listener.Last.Anchor);

        AdsManager.HideSmallBanner();
        Assert.Equal(Vector2.Zero, listener.Last.Size);

        // Once disabled it hears nothing more.
        int heard = listener.Count;
        listener.Enabled = false;
        AdsManager.ShowSmallBanner(AdPosition.Bottom_Right);
        game.Step();
        // The count is compared, not the values, because a repeated update could leave Last
        // looking the same.
        Assert.Equal(heard, listener.Count);
    }

    [GameFact]
    public void The_panel_collider_lies_over_the_banner_grown_by_its_margin()
    {
        using var game = ReadyBanner();
        // An orthographic size of 5 makes the view 10 units high, and 720 pixels over 10 units
        // gives the 72 pixels a unit used below.
        new SceneObject("camera") { Tag = Camera.MainTag }.At(0, 0, -10).Add(new Camera { OrthographicSize = 5 });
        // Starts away from the banner, so the later position check proves that the collider moved
        // the panel.
        var panel = new SceneObject("panel").At(3, 3, 0);
        var box = panel.Add(new BoxCollider { IsTrigger = true });
        panel.Add<BannerPannelCollider>();
        AdsManager.ShowSmallBanner(AdPosition.Bottom_Centered);
        game.Step(2);

        // 704 x 110 pixels at 72 pixels a unit, grown by a fifth of the height on each axis.
        var (width, height) = (704 / 72f, 110 / 72f);
        Near(new Vector2(width + height * 0.2f, height * 1.2f), box.Size, 0.01f);
        // The panel sits on the screen's bottom edge, so the box is lifted by half its own height:
        // 1.2 / 2 = 0.6 of the banner's. It then reaches from -5 to about -3.17, with -4.5 inside
        // and -2 above it.
        Near(new Vector2(0, height * 0.6f), box.Offset, 0.01f);
        Near(new Vector2(0, -5), panel.Position.XY, 0.01f);
        Assert.True(box.OverlapPoint(new Vector2(0, -4.5f)));
        Assert.False(box.OverlapPoint(new Vector2(0, -2)));

        AdsManager.RefreshSmallBanner(AdPosition.Top_Right, default);
        Near(new Vector2(ScreenHalfWidth, 5), panel.Position.XY, 0.01f);
        // At the top right corner the box must grow left and down to stay on screen, hence both
        // halves are negative.
        Near(new Vector2(-box.Size.X / 2, -box.Size.Y / 2), box.Offset, 0.01f);
    }

    private static void Near(Vector2 expected, Vector2 actual, float tolerance) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}");

    /// <summary>
    /// Half the view's height times the aspect: 5 x 1280 / 720, about 8.89 units.
    /// </summary>
    private static float ScreenHalfWidth => 5 * 1280 / 720f;

    /// <summary>The editor's banner, loaded and hidden, on a 1280 x 720 screen.</summary>
    private static TestGame ReadyBanner()
    {
        var game = Started(Platform.LinuxEditor);
        game.RunUntil(() => AdsManager.IsAdReady(AdType.Small), limit: 3);
        return game;
    }

    private sealed class Recorder : BannerListener
    {
        public (Vector2 Size, Vector2 Anchor) Last { get; private set; }

        public int Count { get; private set; }

        public override void BannerUpdated(Vector2 size, Vector2 anchor)
        {
            Last = (size, anchor);
            Count++;
        }
    }
}
