using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Tumbolino.Engine;

/// <summary>
/// Joins the static ground of each layer into smooth surfaces. Every ground piece keeps its own collider, but a wheel
/// crossing from one piece to the next would catch on the corner between them; so each outline edge learns the edge
/// that carries on beyond its ends, in whichever piece that lies, and edges that two pieces share are hidden.
/// </summary>
internal static class Seams
{
    // Pieces laid joint to joint meet within rounding; this is far finer than any shape in the game.
    private const float Tolerance = 1e-3f;
    private const float CellSize = 4 * Tolerance;

    // The ground colliders in the order in which they came, each entry good while its serial is the collider's own. A
    // removal only forgets the serial, and the list closes its gaps once before the next smoothing: a level's ground
    // taken away piece by piece would otherwise move the rest of the list each time.
    private static readonly List<(Collider Collider, int Serial)> Grounds = [];
    private static readonly Dictionary<Collider, int> Serials = [];
    private static int _lastSerial;
    private static bool _hasGaps;
    private static readonly List<Segment> Segments = [];
    private static readonly Dictionary<(int, int), List<int>> Grid = [];
    private static readonly Stack<List<int>> SpareCells = [];
    private static readonly List<int> Nearby = [];
    private static uint _staleLayers;

    /// <summary>A collider's shapes changed; its layer is smoothed again before the next step.</summary>
    public static void Changed(Collider collider)
    {
        if (!HasSurface(collider))
        {
            if (Serials.Remove(collider))
                (_staleLayers, _hasGaps) = (_staleLayers | 1u << collider.Owner.Layer, true);
            return;
        }
        if (!Serials.ContainsKey(collider))
        {
            Serials[collider] = ++_lastSerial;
            Grounds.Add((collider, _lastSerial));
        }
        _staleLayers |= 1u << collider.Owner.Layer;
    }

    public static void Smooth()
    {
        if (_hasGaps)
        {
            Grounds.RemoveAll(static entry => !IsCurrent(entry));
            _hasGaps = false;
        }
        for (var layer = 0; _staleLayers != 0; layer++, _staleLayers >>= 1)
        {
            if ((_staleLayers & 1) != 0)
                SmoothLayer(layer);
        }
    }

    private static bool IsCurrent((Collider Collider, int Serial) entry) =>
        Serials.TryGetValue(entry.Collider, out var serial) && serial == entry.Serial;

    private static bool HasSurface(Collider collider)
    {
        foreach (var part in collider.Parts)
        {
            if (IsSurface(part))
                return true;
        }
        return false;
    }

    private static bool IsSurface(FixturePart part) =>
        part.Fixture.Body.BodyType == BodyType.Static && part.Fixture.Shape is EdgeShape && part.Role is PartRole.Outline or PartRole.Solid;

    private static void SmoothLayer(int layer)
    {
        Collect(layer);
        for (var i = 0; i < Segments.Count; i++)
            HideShared(i);
        for (var i = 0; i < Segments.Count; i++)
        {
            var segment = Segments[i];
            var edge = (EdgeShape)segment.Part.Fixture.Shape;
            var body = segment.Part.Fixture.Body;
            segment.Part.IsHidden = segment.IsHidden;
            var (hasAfter, after) = Beyond(i, segment.B, segment.A);
            var (hasBefore, before) = Beyond(i, segment.A, segment.B);
            (edge.HasVertex3, edge.Vertex3) = (hasAfter, body.GetLocalPoint(after.ToAether()));
            (edge.HasVertex0, edge.Vertex0) = (hasBefore, body.GetLocalPoint(before.ToAether()));
        }
    }

    private static void Collect(int layer)
    {
        foreach (var cell in Grid.Values)
        {
            cell.Clear();
            SpareCells.Push(cell);
        }
        Grid.Clear();
        Segments.Clear();
        foreach (var (collider, _) in Grounds)
        {
            if (collider.Owner.Layer != layer)
                continue;
            foreach (var part in collider.Parts)
            {
                if (part.Fixture.Shape is not EdgeShape edge || !IsSurface(part))
                    continue;
                var body = part.Fixture.Body;
                var a = body.GetWorldPoint(edge.Vertex1).ToEngine();
                var b = body.GetWorldPoint(edge.Vertex2).ToEngine();
                File(a, Segments.Count);
                File(b, Segments.Count);
                Segments.Add(new Segment(part, a, b, part.Role == PartRole.Outline));
            }
        }
    }

    // An outline runs anticlockwise, so two pieces that share a side run along it in opposite directions.
    private static void HideShared(int index)
    {
        var segment = Segments[index];
        if (!segment.IsDirected)
            return;
        foreach (var other in Near(segment.B))
        {
            var candidate = Segments[other];
            if (candidate.IsDirected && candidate.Part.Collider != segment.Part.Collider
                && IsAt(candidate.A, segment.B) && IsAt(candidate.B, segment.A))
            {
                Segments[index] = segment with { IsHidden = true };
                return;
            }
        }
    }

    /// <summary>The far end of the visible segment that carries on most smoothly from <paramref name="end"/>.</summary>
    private static (bool Found, Vector2 Point) Beyond(int index, Vector2 end, Vector2 start)
    {
        var segment = Segments[index];
        var heading = end - start;
        var (found, best, bestTurn) = (false, Vector2.Zero, float.MaxValue);
        foreach (var other in Near(end))
        {
            var candidate = Segments[other];
            if (other == index || candidate.IsHidden)
                continue;

            // A directed outline goes on from the end of one edge to the start of the next, and back the other way.
            var leaves = IsAt(candidate.A, end) && (!segment.IsDirected || !candidate.IsDirected || end == segment.B);
            var arrives = IsAt(candidate.B, end) && (!segment.IsDirected || !candidate.IsDirected || end == segment.A);
            if (!leaves && !arrives)
                continue;
            var far = leaves ? candidate.B : candidate.A;
            var onward = far - end;
            var turn = MathF.Abs(MathF.Atan2(heading.X * onward.Y - heading.Y * onward.X, Vector2.Dot(heading, onward)));
            if (turn < bestTurn)
                (found, best, bestTurn) = (true, far, turn);
        }
        return (found, best);
    }

    private static bool IsAt(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) <= Tolerance * Tolerance;

    private static (int, int) CellOf(Vector2 point) => ((int)MathF.Floor(point.X / CellSize), (int)MathF.Floor(point.Y / CellSize));

    private static void File(Vector2 point, int index)
    {
        var key = CellOf(point);
        if (!Grid.TryGetValue(key, out var cell))
            Grid[key] = cell = SpareCells.Count > 0 ? SpareCells.Pop() : [];
        cell.Add(index);
    }

    /// <summary>
    /// The segments with an end in the cells around a point; a segment may come twice. The list is shared, and good
    /// until the next call: building a long track asks this for every end of every edge.
    /// </summary>
    private static List<int> Near(Vector2 point)
    {
        Nearby.Clear();
        var (x, y) = CellOf(point);
        for (var dx = -1; dx <= 1; dx++)
        {
            for (var dy = -1; dy <= 1; dy++)
            {
                if (Grid.TryGetValue((x + dx, y + dy), out var cell))
                    Nearby.AddRange(cell);
            }
        }
        return Nearby;
    }

    private readonly record struct Segment(FixturePart Part, Vector2 A, Vector2 B, bool IsDirected, bool IsHidden = false);
}
