using Qor.ADS;

namespace Tumbolino.Game.Tests;

/// <summary>
/// The playground's view and its controls on every screen shape: the view holds at least the design's, the head-up
/// display and the buttons lie in it and apart, also beside a small banner at the bottom, and every control keeps its
/// size and its distance from the edges it stands at, so that what the level rides check on one screen holds on all.
/// </summary>
public class PlaygroundViewTests
{
    /// <summary>The world width and height that the playground shows on a screen of the design's shape.</summary>
    private static readonly Vector2 DesignView = new Vector2(PlaygroundView.DesignAspect, 1) * (2 * ScreenExtent.DefaultHalfHeight * PlaygroundView.Zoom);

    public static TheoryData<int, int> Screens => new() { { 1024, 768 }, { 1920, 1080 }, { 2340, 1080 }, { 1280, 800 } };

    /// <summary>The game on the playground of the first shipped level, on a screen of that size, under the desktop or the phone.</summary>
    private static ScreenFixture Playground(int width, int height, Platform platform = Platform.LinuxPlayer)
    {
        var screens = ScreenFixture.Shipped(width, height, platform).Start();
        Assert.True(LevelManager.Instance!.LoadLevel(0, 0));
        screens.Manager.LayoutTransition(GameManager.Scenes.Playground);
        screens.Settle();
        return screens;
    }

    /// <summary>
    /// Each control by name, in world units around the camera, and the edges of the view that its left and right sides and
    /// its height stand at: a button and a pill stand at the nearest corner; the mini-map's track stretches between the
    /// sides, its start and its marker stand with its left end and its finish with its right end.
    /// </summary>
    private static Dictionary<string, (Rect Area, int Left, int Right, int Height)> Controls()
    {
        var camera = Camera.Main!;
        var centre = camera.Owner.Position.XY;
        var controls = PlaygroundController.Instance!.self!.Find("Controls")!;
        var found = new Dictionary<string, (Rect, int, int, int)>();
        void Add(string name, Rect world, int? left = null, int? right = null)
        {
            var area = new Rect(world.X - centre.X, world.Y - centre.Y, world.Width, world.Height);
            var (x, y) = (MathF.Sign(area.Center.X), MathF.Sign(area.Center.Y));
            found[name] = (area, left ?? x, right ?? x, y);
        }
        SceneObject Part(SceneObject root, string name) => root.Find(name) ?? throw new InvalidOperationException($"No {name} under {root.Name}");
        Rect OnWorld(UiRect rect) => Rect.Between(camera.ScreenToWorld(rect.ScreenRect.Min), camera.ScreenToWorld(rect.ScreenRect.Max));

        foreach (var arrangement in new[] { "Normal", "Swapped" })
        {
            foreach (var button in controls.Find(arrangement)!.Children)
                Add($"{arrangement} {button.Name}", Layout.Drawn(button));
        }
        Add("Pause", Layout.Drawn(Part(controls, "Pause")));
        foreach (var pill in controls.Find("HUD")!.Children)
            Add(pill.Name, OnWorld(pill.Require<UiRect>()));
        var map = controls.Find("MiniMap")!;
        Add("Track", OnWorld(map.Find("Track")!.Require<UiRect>()), left: -1, right: 1);
        Add("Map start", Layout.Drawn(Part(map, "Map start")), -1, -1);
        Add("Map finish", Layout.Drawn(Part(map, "Map finish")), 1, 1);
        Add("Fox", Layout.Drawn(Part(map, "Fox")), -1, -1);
        return found;
    }

    [GameFact]
    public void The_camera_stands_back_on_the_playground_and_comes_back_for_the_menus()
    {
        using var screens = Playground(1280, 720);
        Assert.Equal(DesignView.Y, Camera.Main!.View.Height, 3);
        PlaygroundController.Instance!.GoToMenu();
        screens.Settle();
        Assert.Equal(2 * ScreenExtent.DefaultHalfHeight, Camera.Main.View.Height, 3);
    }

    [GameTheory]
    [MemberData(nameof(Screens))]
    public void On_every_screen_the_controls_keep_their_size_and_their_distance_from_the_edges_they_stand_at(int width, int height)
    {
        Dictionary<string, (Rect Area, int Left, int Right, int Height)> design;
        Vector2 designView;
        using (var screens = Playground(1280, 720))
            (design, designView) = (Controls(), Camera.Main!.View.Size);
        using var other = Playground(width, height);
        var view = Camera.Main!.View.Size;

        // The view holds the design's whole: as wide on a narrower screen, as high on a wider one.
        Assert.True(view.X >= designView.X - 1e-3f && view.Y >= designView.Y - 1e-3f, $"{view} is smaller than {designView}");
        Assert.True(MathF.Abs(view.X - designView.X) < 1e-3f || MathF.Abs(view.Y - designView.Y) < 1e-3f, $"{view} is larger than {designView} both ways");
        var spread = (view - designView) / 2;
        var controls = Controls();
        Assert.Equal(design.Keys.Order(), controls.Keys.Order());
        foreach (var (name, (area, left, right, up)) in design)
        {
            var min = area.Min + new Vector2(left * spread.X, up * spread.Y);
            var max = area.Max + new Vector2(right * spread.X, up * spread.Y);
            var found = controls[name].Area;
            Assert.True(Vector2.Distance(found.Min, min) < 1e-2f && Vector2.Distance(found.Max, max) < 1e-2f, $"{name} lies at {found}, not at {Rect.Between(min, max)}");
        }
    }

    [GameTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void Beside_a_phones_small_banner_the_top_bar_and_the_buttons_lie_in_view_and_apart_from_each_other_and_the_banner(int width, int height)
    {
        using var screens = Playground(width, height, Platform.Android);
        screens.Game.RunUntil(() => AdsManager.GetBannerVisible() && PlaygroundController.Instance!.CalcAdHeight() > 0, limit: 5);
        screens.Game.Step();
        var camera = Camera.Main!;
        var controls = PlaygroundController.Instance!.self!.Find("Controls")!;
        Rect OnWorld(Rect screen) => Rect.Between(camera.ScreenToWorld(screen.Min), camera.ScreenToWorld(screen.Max));

        // The mini-map's flags and marker sit on its track, so the strip is one part here.
        var strip = OnWorld(controls.Find("Track")!.Require<UiRect>().ScreenRect);
        foreach (var part in controls.Find("MiniMap")!.GetAllInChildren<SpriteRenderer>())
            strip = Rect.Between(Vector2.Min(strip.Min, part.Bounds.Min), Vector2.Max(strip.Max, part.Bounds.Max));
        var parts = new List<(string Name, Rect Area)> { ("the mini-map", strip), Layout.Part(controls, "Pause") };
        parts.AddRange(controls.Find("HUD")!.Children.Select(pill => (pill.Name, OnWorld(pill.Require<UiRect>().ScreenRect))));
        parts.AddRange(controls.Find("Normal")!.Children.Select(Layout.Part));
        Layout.InViewAndApart(parts);

        var size = AdsManager.GetBannerSizeInPX();
        var top = AdsManager.GetAdPos() is AdPosition.Top_Centered or AdPosition.Top_Left or AdPosition.Top_Right;
        var banner = OnWorld(new Rect((width - size.X) / 2, top ? height - size.Y : 0, size.X, size.Y));
        foreach (var part in parts)
            Layout.Apart(("the small banner", banner), part);
    }
}
