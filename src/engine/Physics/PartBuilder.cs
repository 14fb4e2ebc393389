/*
 * Turns circles, polygons and chains into fixtures on one body, for queries, triggers and contacts
 * to find. Begin sets the collider, body, transform and list that the Add methods share, so it
 * must come before them and again for each collider. Points pass through ToBody, and each finished
 * shape through the private Add, which tags its fixture and lists the part.
 */
using Vector2 = System.Numerics.Vector2;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using nkast.Aether.Physics2D.Dynamics;
using AVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Tumbolino.Engine;

/// <summary>Turns a collider's shape, given in its object's frame, into fixtures on a body.</summary>
internal sealed class PartBuilder
{
    // Shapes smaller than this have no area to speak of and would upset the solver.
    private const float LeastArea = 1e-6f;
    private const float DecompositionTolerance = 1e-3f;

    private Collider _collider = null!;
    private Body _body = null!;
    private Matrix3x2 _toBody;
    private bool _isTrigger;
    private List<FixturePart> _parts = null!;

    public static PartBuilder Shared { get; } = new();

    public void Begin(Collider collider, Body body, Matrix3x2 toBody, bool isTrigger, List<FixturePart> parts) =>
        (_collider, _body, _toBody, _isTrigger, _parts) = (collider, body, toBody, isTrigger, parts);

    public void AddCircle(Vector2 center, float radius)
    {
        // A circle cannot be stretched, so the larger axis scale wins: radius 0.5 under scales 2
        // and 3 becomes 1.5.
        var scale = MathF.Max(new Vector2(_toBody.M11, _toBody.M12).Length(), new Vector2(_toBody.M21, _toBody.M22).Length());
        if (radius * scale <= 0)
            return;
        var shape = new CircleShape(radius * scale, 1) { Position = ToBody(center) };
        Add(shape, _isTrigger ? PartRole.Sensor : PartRole.Solid);
    }

    /// <summary>A closed shape, convex or not; static ground also gets its outline as edges.</summary>
    public void AddPolygon(ReadOnlySpan<Vector2> points, Vector2 offset)
    {
        var vertices = new Vertices(points.Length);
        foreach (var point in points)
            vertices.Add(ToBody(point + offset));
        if (vertices.Count < 3 || vertices.GetArea() < LeastArea)
            return;
        // A mirroring transform reverses the winding, so the order is set only after the points
        // are in the body's frame.
        vertices.ForceCounterClockWise();

        var isGround = !_isTrigger && _body.BodyType == BodyType.Static;
        // An Inside part does not collide; the Outline edges added below do that for static
        // ground.
        var role = _isTrigger ? PartRole.Sensor : isGround ? PartRole.Inside : PartRole.Solid;
        if (vertices.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices && vertices.IsConvex())
            Add(new PolygonShape(vertices, 1), role);
        else
            foreach (var piece in Triangulate.ConvexPartition(vertices, TriangulationAlgorithm.Bayazit, true, DecompositionTolerance, false))
                Add(new PolygonShape(piece, 1), role);

        if (!isGround)
            return;
        // The edges follow the whole shape, not its convex pieces, so no cut becomes a wall;
        // NextVertex wraps, so the last edge closes the loop.
        for (var i = 0; i < vertices.Count; i++)
            Add(new EdgeShape(vertices[i], vertices.NextVertex(i)), PartRole.Outline);
    }

    /// <summary>An open line of edges, smooth where they meet.</summary>
    public void AddChain(ReadOnlySpan<Vector2> points, Vector2 offset)
    {
        for (var i = 0; i + 1 < points.Length; i++)
        {
            var edge = new EdgeShape(ToBody(points[i] + offset), ToBody(points[i + 1] + offset));
            // Neighbouring points let the solver smooth the joints. Of four points, the middle
            // edge gets both neighbours, the end edges one each.
            if (i > 0)
                (edge.HasVertex0, edge.Vertex0) = (true, ToBody(points[i - 1] + offset));
            if (i + 2 < points.Length)
                (edge.HasVertex3, edge.Vertex3) = (true, ToBody(points[i + 2] + offset));
            Add(edge, _isTrigger ? PartRole.Sensor : PartRole.Solid);
        }
    }

    private AVector ToBody(Vector2 point) => Vector2.Transform(point, _toBody).ToAether();

    private void Add(Shape shape, PartRole role)
    {
        var fixture = _body.CreateFixture(shape);
        // The contact filter and queries cast this tag without a check, so every fixture needs it
        // before the next step.
        fixture.Tag = new FixturePart(_collider, role, fixture);
        _parts.Add((FixturePart)fixture.Tag);
    }
}
