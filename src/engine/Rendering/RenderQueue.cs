/*
 * Keeps the enabled drawables in one unordered list and orders only what is about to be drawn.
 * Drawables enter and leave as they are enabled and disabled. DrawAll fills the shared Visible
 * list once per camera and once more for the overlays, and DrawVisible sorts, draws and empties it
 * each time.
 */
namespace Tumbolino.Engine;

/// <summary>Picks, sorts and draws the live drawables for each camera, and then the overlays.</summary>
internal static class RenderQueue
{
    /// <summary>
    /// Each drawable's QueueIndex is its place here, which lets Remove work without a search.
    /// </summary>
    private static readonly List<Drawable> Live = [];
    private static readonly List<Entry> Visible = [];

    public static void Add(Drawable drawable)
    {
        drawable.QueueIndex = Live.Count;
        Live.Add(drawable);
    }

    /// <summary>
    /// Moves the last drawable into the gap: removing A from [A, B, C] gives [C, B], with C at
    /// index 0.
    /// </summary>
    public static void Remove(Drawable drawable)
    {
        var last = Live[^1];
        Live[last.QueueIndex = drawable.QueueIndex] = last;
        Live.RemoveAt(Live.Count - 1);
    }

    public static void DrawAll(IRenderer renderer)
    {
        var cameras = Camera.All;
        renderer.BeginFrame(cameras.Count > 0 ? cameras[0].Background : Color.Black);
        // Must come before the first draw, since Lighting.At reads the sums made here.
        Lighting.Prepare();
        for (var i = 0; i < cameras.Count; i++)
        {
            var (view, layers) = (cameras[i].View, cameras[i].VisibleLayers);
            foreach (var drawable in Live)
            {
                if (layers.Contains(drawable.Owner.Layer) && drawable.IsVisibleIn(view) && !drawable.IsOverlay)
                    Visible.Add(new Entry(drawable, drawable.Owner.Position.Z));
            }
            DrawVisible(new DrawContext(renderer, cameras[i], cameras[i].WorldToScreenMatrix));
        }

        foreach (var drawable in Live)
        {
            if (drawable.IsOverlay)
                Visible.Add(new Entry(drawable, 0));
        }
        DrawVisible(new DrawContext(renderer, null, Matrix3x2.Identity));
    }

    private static void DrawVisible(in DrawContext context)
    {
        Visible.Sort();
        foreach (var entry in Visible)
        {
            // A drawable that throws is logged, and the rest are still drawn.
            try
            {
                // Overlays are the screen's own, and no light of the world reaches them.
                var lit = context.Camera is null ? context : context with { Light = Lighting.At(entry.Drawable) };
                entry.Drawable.Draw(lit);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
        Visible.Clear();
    }

    private readonly record struct Entry(Drawable Drawable, float Z) : IComparable<Entry>
    {
        /// <summary>
        /// Z is swapped between the two sides, so of depths 5 and 2 the 5 is drawn first. Serial
        /// settles ties, which the unstable sort would otherwise leave in any order.
        /// </summary>
        public int CompareTo(Entry other) =>
            (Drawable.SortingOrder, other.Z, Drawable.Serial).CompareTo((other.Drawable.SortingOrder, Z, other.Drawable.Serial));
    }
}
