/// <summary>
/// The parallax background under the camera: for every location a group of four plans, from the far peaks to the
/// meadow, each a ring of tiles wide enough to cover the view at every step. The decorated plan scatters the location's
/// mountains, woods and houses behind its tiles.
/// </summary>
public static partial class ParallaxAssembly
{
    /// <summary>The atlases of the locations, in the order of the location list.</summary>
    private static readonly string[] Locations = ["switzerland", "egypt"];

    /// <summary>One plan: its tiles, how far it falls behind the camera, where its horizon stands and how much it rises.</summary>
    private sealed record Plan(string Name, string[] Tiles, float Factor, float Horizon, float Rise, int Order);

    // Neighbouring tiles overlap a little, so that no seam shows between them.
    private const float TileOverlap = -0.1f;

    private const int DecoratedPlan = 1;

    // From far to near. Horizons are heights above the middle of the view; the track runs two units below it.
    private static readonly Plan[] Plans =
    [
        new("far", ["a", "b"], Factor: 0.06f, Horizon: -0.2f, Rise: 0.8f, Order: 0),
        new("alps", ["a", "b"], Factor: 0.15f, Horizon: -0.9f, Rise: 0.5f, Order: 20),
        new("hills", ["a", "b"], Factor: 0.3f, Horizon: -1.2f, Rise: 0.25f, Order: 30),
        new("meadow", ["a"], Factor: 0.5f, Horizon: -1.75f, Rise: 0, Order: 40),
    ];

    /// <summary>Builds the background as a child of <paramref name="parent"/>, which must sit on the camera.</summary>
    public static ParalaxBackground Build(Camera camera, SceneObject parent)
    {
        var root = new SceneObject("Parallax", parent) { Layer = Layers.Backdrop };
        var background = root.Add(new ParalaxBackground { Cam = camera, ActionCamT = camera.Owner });
        var viewWidth = 2 * camera.OrthographicSize * camera.Aspect;
        background.ParalaxerGroup = Array.ConvertAll(Locations, location =>
        {
            var group = new SceneObject(location, root).Add<ParalaxGroup>();
            group.Paralaxers = Array.ConvertAll(Plans, plan => MakePlan(group.Owner, location, plan, viewWidth));
            return group;
        });
        return background;
    }

    private static ParalaxPlanBase MakePlan(SceneObject group, string location, Plan layout, float viewWidth)
    {
        var owner = new SceneObject(layout.Name, group);
        var sprites = Array.ConvertAll(layout.Tiles, tile => Art.Sprite($"{location}/parallax/{layout.Name}/{tile}"));
        var spacing = sprites[0].Size.X + TileOverlap;
        var lead = PictureLead(spacing, viewWidth);
        var plan = layout == Plans[DecoratedPlan] ? Decorated(owner, location, lead) : owner.Add<ParalaxPlan>();
        plan.secondPlanParalax = layout.Factor;
        plan.Offset = new Vector2(0, layout.Horizon);
        plan.y_max_shift = layout.Rise;
        plan.Overlap = TileOverlap;
        plan.Sprites = sprites;
        plan.BackgroundGroup = new SceneObject("Tiles", owner);

        var count = TileCount(spacing, viewWidth);
        plan.BacksT = new SceneObject[count];
        plan.BacksSR = new SpriteRenderer[count];
        for (var i = 0; i < count; i++)
        {
            var tile = plan.BacksT[i] = new SceneObject($"Tile {i}", plan.BackgroundGroup);
            var picture = new SceneObject("Picture", tile).At(-lead, 0);
            plan.BacksSR[i] = picture.Add(new SpriteRenderer { Sprite = sprites[0], SortingOrder = DrawOrder.Parallax + layout.Order });
            if (layout == Plans[^1])
                FillBelow(plan.BacksSR[i]);
        }
        return plan;
    }

    // A tile is recycled once its place lies half a spacing left of the view's left edge. Its picture starts half a view
    // (or half a tile, if that is more) left of its place, so that the first tile, laid at the camera, covers the left
    // half of the view, and a tile is out of sight before it is recycled.
    private static float PictureLead(float spacing, float viewWidth) => MathF.Max(spacing, viewWidth) / 2;

    /// <summary>Enough tiles that the ring reaches past the view's right edge even just before its leftmost tile recycles.</summary>
    private static int TileCount(float spacing, float viewWidth) =>
        (int)MathF.Ceiling((viewWidth + spacing / 2 + PictureLead(spacing, viewWidth)) / spacing) + 1;
}
