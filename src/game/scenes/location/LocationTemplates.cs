using Custom;

/// <summary>
/// The templates of one location, assembled from its art: the ground cell with a block per ground type, the slot groups
/// and items, the decorations and the floating platform. Every location draws the same names in its own atlas, so a
/// location needs only its name.
/// </summary>
public sealed partial class LocationTemplates
{
    /// <summary>The grip of every ground piece, shared by all locations.</summary>
    public static readonly PhysicsMaterial GroundMat = new(Friction: 0.6f);

    // The ground's measures, shared by every location's art.
    private const float CellWidth = 4;
    private const float SlopeRise = 2;
    private const float EarthDepth = 0.8f;

    private readonly string _atlas;

    public LocationTemplates(string location)
    {
        Location = location;
        _atlas = location.ToLowerInvariant();
        SlotGroups = MakeSlotGroups();
        Decoration = MakeDecoration();
        GroundCell = MakeGroundCell();
        Platform = MakePlatform();
    }

    /// <summary>The location's name, as the location list gives it.</summary>
    public string Location { get; }

    /// <summary>The cell of the track, with one block per <see cref="GroundType"/>.</summary>
    public GroundCell GroundCell { get; }

    /// <summary>The floating platform, whose cells are flat platform pieces.</summary>
    public PlatformHolder Platform { get; }

    /// <summary>The families of items that every slot can hold, indexed as the level files do: <see cref="SlotType"/> less one.</summary>
    public SlotGroup[] SlotGroups { get; }

    /// <summary>The decoration of a cell, with one block per <see cref="DecorationBlockType"/>.</summary>
    public Decoration Decoration { get; }

    /// <summary>Gives a ground controller the templates of its locations, in location order, and the ground's grip.</summary>
    public static void Furnish(GroundController ground, params LocationTemplates[] locations)
    {
        ground.GroundCellPrefab = Array.ConvertAll(locations, location => location.GroundCell);
        ground.PlatformCellPrefab = Array.ConvertAll(locations, location => location.Platform);
        ground.GroundMat = GroundMat;
    }

    /// <summary>Makes a child at a place of its parent's frame.</summary>
    private static SceneObject Part(SceneObject parent, string name, float x = 0, float y = 0) => new SceneObject(name, parent).At(x, y);

    /// <summary>
    /// Shows a sprite of the location's atlas on a child of its own. A picture that its part leaves on no layer goes on the
    /// ground's, so that the light of the hour shades the whole track; the picture carries no collider.
    /// </summary>
    private SpriteRenderer Sprite(SceneObject parent, string name, int order, float x = 0, float y = 0)
    {
        var sprite = parent.AddSprite($"{_atlas}/{name}", order, x, y);
        if (sprite.Owner.Layer == Layers.Default)
            sprite.Owner.Layer = Layers.Ground;
        return sprite;
    }

    /// <summary>A static collider of the ground, with the ground's grip.</summary>
    private static PolygonCollider Ground(SceneObject owner, params Vector2[] outline)
    {
        owner.Layer = Layers.Ground;
        return owner.Add(new PolygonCollider { Points = outline, Material = GroundMat });
    }

    /// <summary>A fall zone: a solid shape on the items' layer that the skater must not run into.</summary>
    private static HitTrigger FallZone(SceneObject parent, string name, Collider shape)
    {
        var zone = Part(parent, name);
        zone.Layer = Layers.Items;
        zone.Add(shape);
        return zone.Add<HitTrigger>();
    }

    private static HitTrigger FallZone(SceneObject parent, string name, params Vector2[] outline) =>
        FallZone(parent, name, new PolygonCollider { Points = outline });

    private static Vector2[] Box(float left, float bottom, float right, float top) =>
        [new(left, bottom), new(right, bottom), new(right, top), new(left, top)];
}
