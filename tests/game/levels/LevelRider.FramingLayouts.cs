namespace Tumbolino.Game.Tests;

internal sealed partial class LevelRider
{
    /// <summary>
    /// The playground's on-screen buttons and the parts of its top bar, as this game shows them, in world units around
    /// the camera; the buttons of both arrangements, whichever shows.
    /// </summary>
    private List<Control> MeasureControls()
    {
        var camera = Camera.Main!;
        Assert.Equal(PlaygroundView.View.Height, 2 * camera.OrthographicSize, 3);
        var centre = camera.Owner.Position.XY;
        var playground = PlaygroundController.Instance!;
        var controls = new List<Control>();
        // A button stands at its corner; the top bar runs across the top, and its mini-map stretches with the screen.
        void Add(string name, Rect world, bool inTopBar)
        {
            var area = Shifted(world, -centre);
            controls.Add(new Control(name, area, inTopBar ? 0 : MathF.Sign(area.Center.X), MathF.Sign(area.Center.Y), inTopBar));
        }

        var buttons = playground.self!.GetInChildren<GameButton>()!;
        foreach (var (arrangement, group) in new[] { ("normal", buttons.normal_btns!), ("swapped", buttons.swapped_btns!) })
        {
            foreach (var button in group.GetAllInChildren<GameButtonTouch>())
                Add($"the {button.Owner.Name} button ({arrangement} arrangement)", button.Owner.Get<SpriteRenderer>()!.Bounds, inTopBar: false);
        }
        var pause = playground.self.GetAllInChildren<ButtonController>().Find(button => button.type == ButtonController.Button.Pause)!;
        Add("the pause button", pause.Owner.Get<SpriteRenderer>()!.Bounds, inTopBar: false);

        var bar = playground.TopUI!;
        var hud = bar.Find("HUD")!;
        foreach (var pill in hud.Children)
            Add($"the {pill.Name.ToLowerInvariant()} pill", OnWorld(camera, pill.Get<UiRect>()!.ScreenRect), inTopBar: true);
        var map = bar.GetInChildren<MiniMap>()!.Owner;
        var strip = OnWorld(camera, map.Find("Track")!.Get<UiRect>()!.ScreenRect);
        foreach (var part in map.GetAllInChildren<SpriteRenderer>())
            strip = Rect.Between(Vector2.Min(strip.Min, part.Bounds.Min), Vector2.Max(strip.Max, part.Bounds.Max));
        Add("the mini-map", strip, inTopBar: true);
        return controls;
    }

    /// <summary>The screen this ride is played on, with and without a banner, and the other screens with one.</summary>
    private static List<ScreenLayout> Layouts(List<Control> controls)
    {
        var played = Camera.Main!.View.Size;
        var layouts = new List<ScreenLayout>
        {
            Layout(controls, Screen.Width, Screen.Height, played, banner: false),
            Layout(controls, Screen.Width, Screen.Height, played, banner: true),
        };
        foreach (var (width, height) in OtherScreens)
            layouts.Add(Layout(controls, width, height, played, banner: true));
        return layouts;
    }

    private static ScreenLayout Layout(List<Control> controls, int width, int height, Vector2 played, bool banner)
    {
        var view = width == Screen.Width && height == Screen.Height
            ? Rect.Around(Vector2.Zero, played)
            : PlaygroundView.ViewFor((float)width / height);
        var perPixel = view.Height / height;
        var bannerSize = banner ? BannerSize * (Screen.Dpi / BaselineDpi) * perPixel : Vector2.Zero;

        // The edges of this view lie this much further out than those of the view measured.
        var spread = (view.Size - played) / 2;
        var covers = new List<(string, Rect)>();
        foreach (var control in controls)
        {
            // While a banner shows, the top bar stands lower by the banner's height, and a spring's throw in Egypt carries
            // the skater up behind its lower pills for a moment: with a banner, the buttons, the banner and the ground
            // are checked, and the top bar only on the screen without one.
            if (banner && control.InTopBar)
                continue;
            var moved = control.Area.Min + new Vector2(control.SideX * spread.X, control.SideY * spread.Y);
            var area = new Rect(moved.X, moved.Y, control.Area.Width, control.Area.Height);
            covers.Add((control.Name, ToEdges(area, view, control.SideX, control.SideY)));
        }
        if (banner)
            covers.Add(("the small banner", new Rect(-bannerSize.X / 2, view.Y, bannerSize.X, bannerSize.Y)));
        var name = $"on a {width}x{height} screen" + (banner ? " with a small banner at the bottom" : "");
        return new ScreenLayout(name, view, covers);
    }

    /// <summary>A control with the room between it and the edges of the view that it stands at; a bar spans the view.</summary>
    private static Rect ToEdges(Rect area, Rect view, int sideX, int sideY) => Rect.Between(
        new Vector2(sideX <= 0 ? view.X : area.X, sideY < 0 ? view.Y : area.Y),
        new Vector2(sideX < 0 ? area.Right : view.Right, sideY < 0 ? area.Top : view.Top));

    private static Rect OnWorld(Camera camera, Rect screen) => Rect.Between(camera.ScreenToWorld(screen.Min), camera.ScreenToWorld(screen.Max));

    private static Rect Shifted(Rect area, Vector2 by) => new(area.X + by.X, area.Y + by.Y, area.Width, area.Height);
}
