public partial class GroundItem
{
    // How much larger than the piece the level writer's outline is drawn.
    private const float OutlineMargin = 1.2f;

    /// <summary>What the level writer outlines and switches: the piece's picture, its colliders and its frame.</summary>
    public SpriteRenderer? sprite_renderer;

    [NotCopied] public List<Collider> Colliders = [];

    [NotCopied] public bool Colliders_Enabled = true;

    public SceneObject? item_t;

    /// <summary>The names of the items in the piece's slots; an empty slot's is empty.</summary>
    public string[] GetSlots() => Array.ConvertAll(Slots, slot => slot?.ChildSlot?.ChildItem?.GetName() ?? "");

    /// <summary>The world centre of the piece's picture, else of its collider, else the origin.</summary>
    public Vector3 GetCenter()
    {
        if (Picture() is { } picture)
            return new Vector3(picture.Bounds.Center, picture.Owner.Position.Z);
        if (ColliderBounds() is { } bounds)
            return new Vector3(bounds.Center, Owner.Position.Z);
        return Vector3.Zero;
    }

    /// <summary>The size of the outline: the picture's bounds, else the collider's, a little larger; else a unit.</summary>
    public Vector3 GetSize()
    {
        var bounds = Picture()?.Bounds ?? ColliderBounds();
        return bounds is { } area ? new Vector3(area.Size * OutlineMargin, 0) : Vector3.One;
    }

    /// <summary>The width of the picture's bounds, else of the collider's; 0 without either.</summary>
    public float GetWidth() => (Picture()?.Bounds ?? ColliderBounds())?.Width ?? 0;

    public bool AreCollidersAvailable() => Colliders.Count > 0;

    /// <summary>Gathers every collider of the piece; they count as switched on when the first is.</summary>
    public List<Collider> GetColliders()
    {
        Colliders = Owner.GetAllInChildren<Collider>();
        Colliders_Enabled = Colliders.Count == 0 || Colliders[0].Enabled;
        return Colliders;
    }

    public void EnableColliders(bool enabled)
    {
        foreach (var collider in GetColliders())
            collider.Enabled = enabled;
        Colliders_Enabled = enabled;
    }

    private SpriteRenderer? Picture() => sprite_renderer ?? Owner.GetInChildren<SpriteRenderer>();

    private Rect? ColliderBounds()
    {
        if (P_Coll is not { Points.Length: > 0 } collider)
            return null;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var point in collider.Points)
        {
            var world = collider.Owner.ToWorld(point + collider.Offset);
            (min, max) = (Vector2.Min(min, world), Vector2.Max(max, world));
        }
        return Rect.Between(min, max);
    }
}
