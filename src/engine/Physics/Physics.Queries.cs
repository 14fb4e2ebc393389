using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Tumbolino.Engine;

public static partial class Physics
{
    // A point query looks in a box this much around the point, then tests each shape found exactly.
    private const float PointMargin = 1e-4f;

    private static readonly QueryReportFixtureDelegate PointReport = ReportPoint;
    private static readonly RayCastReportFixtureDelegate RayReport = ReportRay;
    private static readonly Comparison<Collider> NearestFirst = CompareNearness;
    private static readonly List<Collider> Found = [];
    private static LayerMask _mask;
    private static AVector _point;
    private static List<Collider> _results = Found;
    private static RaycastHit _hit;
    private static bool _hasHit;

    /// <summary>
    /// The nearest collider on a layer of the mask that a ray meets within a distance, triggers included. A ray that
    /// starts inside a collider hits it at distance 0.
    /// </summary>
    public static bool Raycast(Vector2 origin, Vector2 direction, float distance, LayerMask mask, out RaycastHit hit)
    {
        var heading = direction == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(direction);
        Sync();
        var end = origin + heading * Math.Max(distance, 0);
        BodyRegions.Reveal(new AABB(Vector2.Min(origin, end).ToAether(), Vector2.Max(origin, end).ToAether()));
        // The world is up to date already, so the point is searched without a second sync.
        if (CollectAtPoint(origin, mask, Found) > 0)
        {
            hit = new RaycastHit(Found[0], origin, -heading, 0);
            return true;
        }
        (_mask, _hasHit, _hit) = (mask, false, default);
        if (heading != Vector2.Zero && distance > 0)
            World.RayCast(RayReport, origin.ToAether(), (origin + heading * distance).ToAether());
        if (_hasHit)
            _hit = _hit with { Distance = Vector2.Distance(origin, _hit.Point) };
        hit = _hit;
        return _hasHit;
    }

    /// <summary>The nearest collider (smallest z) on a layer of the mask over a point, triggers included.</summary>
    public static Collider? OverlapPoint(Vector2 point, LayerMask mask) =>
        OverlapPointAll(point, mask, Found) > 0 ? Found[0] : null;

    /// <summary>Fills a list with every collider on a layer of the mask over a point, nearest first; returns the count.</summary>
    public static int OverlapPointAll(Vector2 point, LayerMask mask, List<Collider> results)
    {
        Sync();
        return CollectAtPoint(point, mask, results);
    }

    // The search of a world just brought up to date.
    private static int CollectAtPoint(Vector2 point, LayerMask mask, List<Collider> results)
    {
        results.Clear();
        (_mask, _point, _results) = (mask, point.ToAether(), results);
        var box = new AABB(new AVector(point.X - PointMargin, point.Y - PointMargin), new AVector(point.X + PointMargin, point.Y + PointMargin));
        BodyRegions.Reveal(box);
        World.QueryAABB(PointReport, ref box);
        results.Sort(NearestFirst);
        return results.Count;
    }

    private static bool ReportPoint(Fixture fixture)
    {
        var part = FixturePart.Of(fixture);
        if (part.IsQueried && _mask.Contains(part.Collider.Owner.Layer) && !_results.Contains(part.Collider)
            && fixture.TestPoint(ref _point))
            _results.Add(part.Collider);
        return true;
    }

    private static float ReportRay(Fixture fixture, AVector point, AVector normal, float fraction)
    {
        var part = FixturePart.Of(fixture);
        if (!part.IsQueried || !_mask.Contains(part.Collider.Owner.Layer))
            return -1;
        _hasHit = true;
        _hit = new RaycastHit(part.Collider, point.ToEngine(), normal.ToEngine(), fraction);
        return fraction;
    }

    private static int CompareNearness(Collider a, Collider b)
    {
        var byDepth = a.Owner.Position.Z.CompareTo(b.Owner.Position.Z);
        return byDepth != 0 ? byDepth : a.Id.CompareTo(b.Id);
    }
}
