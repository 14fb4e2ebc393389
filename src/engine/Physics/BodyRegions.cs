using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Tumbolino.Engine;

/// <summary>
/// Keeps colliders' own static bodies out of the library's world while nothing that moves is near them. The library walks
/// every body of its world several times a step, and a long track holds thousands of ground pieces and item areas. The
/// plane is cut into square cells; each such body is filed under the cells that its shapes cover, and it is in the world
/// while any of those cells is held, by the surroundings of a moving body or by a query made since the last step.
/// </summary>
internal static class BodyRegions
{
    private const float CellSize = 4;

    // How far beyond a moving body's shapes and its travel in the coming step the ground must be there, and how much
    // further the body may go before it lets go of what it holds, so that a body on a cell's edge does not churn.
    private const float Margin = 3;
    private const float Slack = 2;

    private static readonly Dictionary<(int, int), Cell> Cells = [];
    private static readonly Dictionary<Rigidbody, CellRange> Holders = [];
    private static readonly List<Cell> Queried = [];
    private static readonly List<Filing> Leaving = [];
    private static CellRange _filed = CellRange.None;

    /// <summary>The filed bodies that are out of the world just now.</summary>
    public static int OutCount { get; private set; }

    /// <summary>
    /// Files a collider's own body under the cells its shapes now cover; one that nothing holds leaves at the next step. A
    /// body made out of the world enters it only if something holds it.
    /// </summary>
    public static void File(Body body)
    {
        if (body.Tag is not Filing filing)
        {
            body.Tag = filing = new Filing(body);
            if (body.World is null)
                OutCount++;
        }
        var range = CellRange.Around(ShapesBox(body), 0);
        if (filing.IsFiled && range == filing.Cells)
            return;
        Unfile(filing);
        filing.Cells = range;
        filing.IsFiled = true;
        _filed = _filed.Union(range);
        filing.Held = 0;
        for (var x = range.X0; x <= range.X1; x++)
        {
            for (var y = range.Y0; y <= range.Y1; y++)
            {
                var cell = CellAt(x, y);
                cell.Members.Add(filing);
                if (cell.Holds > 0)
                    filing.Held++;
            }
        }
        if (filing.Held > 0)
            Enter(filing);
        else if (body.World is not null)
            QueueLeave(filing);
    }

    /// <summary>Forgets a body that is leaving for good; it stays where it is, in the world or out of it.</summary>
    public static void Forget(Body body)
    {
        if (body.Tag is not Filing filing)
            return;
        Unfile(filing);
        if (body.World is null)
            OutCount--;
        body.Tag = null;
    }

    /// <summary>Brings a filed body back into the world before the engine changes it; it leaves again once nothing holds it.</summary>
    public static void Bring(Body body)
    {
        if (body.World is not null || body.Tag is not Filing filing)
            return;
        Enter(filing);
        QueueLeave(filing);
    }

    /// <summary>Brings back whatever lies in a box that a query is about to search, until the next step.</summary>
    public static void Reveal(in AABB box)
    {
        var range = CellRange.Around(box, 0).Intersect(_filed);
        for (var x = range.X0; x <= range.X1; x++)
        {
            for (var y = range.Y0; y <= range.Y1; y++)
            {
                if (Cells.TryGetValue((x, y), out var cell))
                {
                    Acquire(cell);
                    Queried.Add(cell);
                }
            }
        }
    }

    /// <summary>
    /// Before a step: every moving body holds the cells around it and the way it is about to go, what queries held is let
    /// go, and the bodies that nothing holds any more leave the world.
    /// </summary>
    public static void Hold(IReadOnlyList<Rigidbody> bodies)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.Kind == BodyKind.Static || body.Native is not { } native)
            {
                Release(body);
                continue;
            }
            var box = MovingBox(native);
            var near = CellRange.Around(box, Margin);
            var held = Holders.TryGetValue(body, out var range) ? range : CellRange.None;
            if (held.Contains(near) && CellRange.Around(box, Margin + Slack).Contains(held))
                continue;
            Change(held, near);
            Holders[body] = near;
        }
        foreach (var cell in Queried)
            Let(cell);
        Queried.Clear();
        foreach (var filing in Leaving)
        {
            filing.IsLeaving = false;
            if (filing.IsFiled && filing.Held == 0 && filing.Body.World is not null)
            {
                Physics.World.Remove(filing.Body);
                OutCount++;
            }
        }
        Leaving.Clear();
    }

    /// <summary>Lets go of what a body held, when it leaves or stops moving.</summary>
    public static void Release(Rigidbody body)
    {
        if (Holders.Remove(body, out var held))
            Change(held, CellRange.None);
    }

    private static void Change(CellRange from, CellRange to)
    {
        for (var x = to.X0; x <= to.X1; x++)
        {
            for (var y = to.Y0; y <= to.Y1; y++)
            {
                if (!from.Contains(x, y))
                    Acquire(CellAt(x, y));
            }
        }
        for (var x = from.X0; x <= from.X1; x++)
        {
            for (var y = from.Y0; y <= from.Y1; y++)
            {
                if (!to.Contains(x, y))
                    Let(Cells[(x, y)]);
            }
        }
    }

    private static void Acquire(Cell cell)
    {
        if (cell.Holds++ > 0)
            return;
        foreach (var filing in cell.Members)
        {
            if (filing.Held++ == 0 && filing.Body.World is null)
                Enter(filing);
        }
    }

    private static void Let(Cell cell)
    {
        if (--cell.Holds > 0)
            return;
        foreach (var filing in cell.Members)
        {
            if (--filing.Held == 0)
                QueueLeave(filing);
        }
    }

    private static void Enter(Filing filing)
    {
        if (filing.Body.World is not null)
            return;
        Physics.World.Add(filing.Body);
        OutCount--;
    }

    private static void QueueLeave(Filing filing)
    {
        if (filing.IsLeaving)
            return;
        filing.IsLeaving = true;
        Leaving.Add(filing);
    }

    private static void Unfile(Filing filing)
    {
        if (!filing.IsFiled)
            return;
        var range = filing.Cells;
        for (var x = range.X0; x <= range.X1; x++)
        {
            for (var y = range.Y0; y <= range.Y1; y++)
                Cells[(x, y)].Members.Remove(filing);
        }
        filing.IsFiled = false;
    }

    private static Cell CellAt(int x, int y)
    {
        if (!Cells.TryGetValue((x, y), out var cell))
            Cells[(x, y)] = cell = new Cell();
        return cell;
    }

    /// <summary>The box of a body's shapes where it is, joined with the same box where its velocity takes it in a step.</summary>
    private static AABB MovingBox(Body body)
    {
        var box = ShapesBox(body);
        var travel = body.LinearVelocity * Time.Step;
        var ahead = new AABB(box.LowerBound + travel, box.UpperBound + travel);
        box.Combine(ref ahead);
        return box;
    }

    private static AABB ShapesBox(Body body)
    {
        body.GetTransform(out var placement);
        var fixtures = body.FixtureList;
        if (fixtures.Count == 0)
            return new AABB(body.Position, body.Position);
        fixtures[0].Shape.ComputeAABB(out var box, ref placement, 0);
        for (var i = 1; i < fixtures.Count; i++)
        {
            var shape = fixtures[i].Shape;
            for (var child = 0; child < shape.ChildCount; child++)
            {
                shape.ComputeAABB(out var part, ref placement, child);
                box.Combine(ref part);
            }
        }
        return box;
    }

    /// <summary>The engine's note on a filed body, kept in the body's tag.</summary>
    private sealed class Filing(Body body)
    {
        public Body Body { get; } = body;

        public CellRange Cells { get; set; }

        public bool IsFiled { get; set; }

        /// <summary>How many of its cells are held.</summary>
        public int Held { get; set; }

        public bool IsLeaving { get; set; }
    }

    private sealed class Cell
    {
        public List<Filing> Members { get; } = [];

        /// <summary>How many moving bodies and queries hold the cell.</summary>
        public int Holds { get; set; }
    }

    /// <summary>The cells from (X0, Y0) to (X1, Y1), both included; empty when X0 is past X1.</summary>
    private readonly record struct CellRange(int X0, int Y0, int X1, int Y1)
    {
        public static CellRange None { get; } = new(0, 0, -1, -1);

        private bool IsEmpty => X0 > X1 || Y0 > Y1;

        public static CellRange Around(in AABB box, float margin) => new(
            (int)MathF.Floor((box.LowerBound.X - margin) / CellSize), (int)MathF.Floor((box.LowerBound.Y - margin) / CellSize),
            (int)MathF.Floor((box.UpperBound.X + margin) / CellSize), (int)MathF.Floor((box.UpperBound.Y + margin) / CellSize));

        public bool Contains(int x, int y) => x >= X0 && x <= X1 && y >= Y0 && y <= Y1;

        public bool Contains(CellRange other) =>
            other.IsEmpty || (!IsEmpty && other.X0 >= X0 && other.X1 <= X1 && other.Y0 >= Y0 && other.Y1 <= Y1);

        public CellRange Union(CellRange other) => IsEmpty ? other : other.IsEmpty ? this
            : new(Math.Min(X0, other.X0), Math.Min(Y0, other.Y0), Math.Max(X1, other.X1), Math.Max(Y1, other.Y1));

        public CellRange Intersect(CellRange other) =>
            new(Math.Max(X0, other.X0), Math.Max(Y0, other.Y0), Math.Min(X1, other.X1), Math.Min(Y1, other.Y1));
    }
}
