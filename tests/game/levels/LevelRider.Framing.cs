namespace Tumbolino.Game.Tests;

/// <summary>
/// What the camera shows at every frame of a ride: the skater is never drawn under an on-screen button or a bar of the
/// head-up display, and the ground under him is in view while he is on it or within a jump's height of it.
/// <para>
/// The skater is drawn as the attachments of his skeleton (the rider and the deck) and the wheels while they show. The
/// ground under him is the highest ground straight below his origin or either wheel. A jump reaches as high as the jump's
/// impulse lifts the skater's body and wheels: first without gravity for the jump's weightless moment, then against
/// gravity at the skater's scale of it.
/// </para>
/// <para>
/// The controls are measured in this game and then stood where every layout that the game offers puts them: both
/// arrangements of the push and jump buttons, and each screen shape with a small banner at the bottom centre (there the
/// top bar, moved down by the banner's height, is left out). The camera follows the skater in world units
/// whatever the screen, and the controls keep their size and their distance from the edges of the view that they stand
/// at; so a control of another shape is the one measured here, moved with those edges. Each control also covers the
/// room between itself and those edges, which another shape widens, and the top bar the whole width above its lowest
/// part, where the mini-map stretches on a wider screen: the skater must keep out of those too.
/// </para>
/// </summary>
internal sealed partial class LevelRider
{
    /// <summary>The other screens the framing is checked for, beside the one the ride is played on.</summary>
    private static readonly (int Width, int Height)[] OtherScreens = [(1024, 768), (1920, 1080), (2400, 1080), (1280, 800), (1334, 750)];

    // The small banner: a standard one, 320 by 50 density-independent pixels at the bottom centre.
    private static readonly Vector2 BannerSize = new(320, 50);
    private const float BaselineDpi = 160;

    // The ground is looked for this far below the skater, further than any jump reaches.
    private const float GroundSearch = 20;

    private List<ScreenLayout>? _layouts;
    private string? _framingFault;
    private int _framingFrame;
    private float _jumpReach;

    /// <summary>
    /// A control or bar on the screen, in world units around the camera, and the edges of the view it stands at: -1 left
    /// or bottom, 1 right or top, and 0 across the whole width for a part of the top bar.
    /// </summary>
    private readonly record struct Control(string Name, Rect Area, int SideX, int SideY, bool InTopBar);

    /// <summary>Where the controls stand on one screen: the view around the camera and what covers it.</summary>
    private sealed record ScreenLayout(string Name, Rect View, List<(string Name, Rect Area)> Covers);

    /// <summary>Checks the framing after every frame from now on, until <see cref="AssertFramed"/>.</summary>
    public void WatchFraming()
    {
        _jumpReach = JumpReach();
        _layouts = Layouts(MeasureControls());
        Game.Stepped += CheckFraming;
    }

    /// <summary>Fails with the first frame at which the skater or the ground under him was covered or out of view.</summary>
    public void AssertFramed()
    {
        Game.Stepped -= CheckFraming;
        if (_framingFault is not null)
            Assert.Fail($"{Plan.Recipe}, ridden by its plan: {_framingFault}");
    }

    /// <summary>The highest that a jump lifts the skater above where it leaves the ground.</summary>
    private float JumpReach()
    {
        var mass = Body.Mass;
        foreach (var wheel in Skater.WheelsR)
            mass += wheel.Mass;
        var rise = PlayerController.JumpDirection.Y * PlayerController.jump_forse / mass;
        var gravity = MathF.Abs(Physics.Gravity.Y) * PlayerController.default_gravity;
        return rise * PlayerController.jump_duration + rise * rise / (2 * gravity);
    }

    private void CheckFraming()
    {
        _framingFrame++;
        if (_framingFault is not null || _layouts is null)
            return;
        var camera = Camera.Main!.Owner.Position.XY;
        var drawn = Shifted(SkaterDrawn(), -camera);
        var ground = GroundUnder();
        foreach (var layout in _layouts)
        {
            foreach (var (name, area) in layout.Covers)
            {
                if (area.Overlaps(drawn))
                {
                    Fault($"the skater, drawn over {Describe(drawn)}, is under {name} at {Describe(area)} {layout.Name}");
                    return;
                }
            }
            if (ground is not { } found || found.Height > _jumpReach)
                continue;
            var point = found.Point - camera;
            if (point.Y <= layout.View.Y)
            {
                Fault($"the ground under the skater, {found.Height:0.00} below him, is {layout.View.Y - point.Y:0.00} below the screen's bottom {layout.Name}");
                return;
            }
            foreach (var (name, area) in layout.Covers)
            {
                if (area.Contains(point))
                {
                    Fault($"the ground under the skater, {found.Height:0.00} below him, is under {name} {layout.Name}");
                    return;
                }
            }
        }
    }

    private void Fault(string what) =>
        _framingFault = $"at frame {_framingFrame}, x {Body.Position.X:0.0} {Where(Body.Position.X)}, {what}";

    private static string Describe(Rect area) => $"({area.X:0.00}, {area.Y:0.00})–({area.Right:0.00}, {area.Top:0.00}) from the camera";

    /// <summary>The skeleton's attachments and the wheels that show, in the world.</summary>
    private Rect SkaterDrawn()
    {
        var drawn = Skater.skeleton_anim!.Bounds;
        foreach (var wheel in Skater.WheelsSR)
        {
            if (wheel.Enabled && wheel.Owner.ActiveInHierarchy)
                drawn = Rect.Between(Vector2.Min(drawn.Min, wheel.Bounds.Min), Vector2.Max(drawn.Max, wheel.Bounds.Max));
        }
        return drawn;
    }

    /// <summary>The highest ground straight below the skater's origin or a wheel, and its depth below the origin.</summary>
    private (Vector2 Point, float Height)? GroundUnder()
    {
        var origin = Skater.PlayerT!.Position.XY;
        (Vector2 Point, float Height)? best = null;
        for (var i = -1; i < Skater.Wheels.Length; i++)
        {
            var from = i < 0 ? origin : Skater.Wheels[i].Position.XY;
            if (Physics.Raycast(from, -Vector2.UnitY, GroundSearch, Skater.GroundLayer, out var hit) && (best is null || hit.Point.Y > best.Value.Point.Y))
                best = (hit.Point, MathF.Max(0, origin.Y - hit.Point.Y));
        }
        return best;
    }
}
