/// <summary>
/// The area of an object that touches find: a box in the object's own frame. The game's touch dispatcher and the
/// scrolling menus ask for the areas under a point, nearest first, as a physics point query would.
/// </summary>
public sealed class TouchArea : Component
{
    private static readonly List<TouchArea> Live = [];
    private static readonly Comparison<TouchArea> NearestFirst = static (a, b) => a.Owner.Position.Z.CompareTo(b.Owner.Position.Z);

    /// <summary>The size of the box, in the object's own units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Where the box's centre lies from the object's origin.</summary>
    public Vector2 Center { get; set; }

    /// <summary>Whether a world point lies on the box.</summary>
    public bool Contains(Vector2 worldPoint) => Rect.Around(Center, Size).Contains(Owner.ToLocal(worldPoint));

    /// <summary>Fills a list with the live areas on a layer of the mask over a point, nearest (smallest z) first.</summary>
    public static int OverlapPointAll(Vector2 worldPoint, LayerMask mask, List<TouchArea> results)
    {
        results.Clear();
        foreach (var area in Live)
        {
            if (mask.Contains(area.Owner.Layer) && area.Contains(worldPoint))
                results.Add(area);
        }

        // A stable sort, so that areas at the same depth keep the order in which they came live.
        for (var i = 1; i < results.Count; i++)
        {
            for (var j = i; j > 0 && NearestFirst(results[j - 1], results[j]) > 0; j--)
                (results[j - 1], results[j]) = (results[j], results[j - 1]);
        }
        return results.Count;
    }

    /// <summary>The nearest live area on a layer of the mask over a point, or null.</summary>
    public static TouchArea? OverlapPoint(Vector2 worldPoint, LayerMask mask, List<TouchArea> scratch) =>
        OverlapPointAll(worldPoint, mask, scratch) > 0 ? scratch[0] : null;

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);
}
