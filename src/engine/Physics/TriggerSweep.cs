using Vector2 = System.Numerics.Vector2;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using ShapeOverlap = nkast.Aether.Physics2D.Collision.Collision;

namespace Tumbolino.Engine;

/// <summary>
/// Finds the triggers that moving bodies touched during a step. The library senses only against dynamic bodies, and only
/// where the shapes overlap at the end of a step, so a thin trigger can be jumped over and a kinematic body passes unseen;
/// this follows each body's motion through the step instead.
/// </summary>
internal sealed class TriggerSweep
{
    private TOIInput _input = new() { TMax = 1 };
    private readonly QueryReportFixtureDelegate _report;
    private PairSet _found = null!;
    private FixturePart _mover = null!;
    private Rigidbody _moverBody = null!;

    public TriggerSweep() => _report = Report;

    /// <summary>
    /// Finds the pairs of this step. A body that rests while nothing else changed keeps the pairs it had with bodies that
    /// did not look either, as looking again would find the same; a level holds many such bodies.
    /// </summary>
    public void Collect(IReadOnlyList<Rigidbody> bodies, PairSet found, PairSet before)
    {
        _found = found;
        var settled = Physics.Settled;
        foreach (var body in bodies)
        {
            if (body.Kind == BodyKind.Static || body.Native is not { } native || (settled && body.Rests))
                continue;
            body.MarkSensed();
            _moverBody = body;
            foreach (var fixture in native.FixtureList)
            {
                _mover = FixturePart.Of(fixture);
                if (_mover.Role is PartRole.Solid or PartRole.Sensor)
                    Query(fixture, body.LastSweep);
            }
        }
        if (settled)
            KeepResting(before, found);
    }

    private static void KeepResting(PairSet before, PairSet found)
    {
        for (var i = 0; i < before.Count; i++)
        {
            var (a, b) = (before[i].A, before[i].B);
            if (StillThere(a) && StillThere(b) && !LookedAgain(a) && !LookedAgain(b))
                found.Add(a, b, before[i].Point, before[i].Normal);
        }
    }

    private static bool StillThere(Collider collider) => collider.IsLive && collider.Parts.Count > 0;

    private static bool LookedAgain(Collider collider) => collider.AttachedBody is { } body && body.SensedThisStep;

    private void Query(Fixture fixture, in Sweep sweep)
    {
        sweep.GetTransform(out var start, 0);
        sweep.GetTransform(out var end, 1);
        fixture.Shape.ComputeAABB(out var box, ref start, 0);
        fixture.Shape.ComputeAABB(out var endBox, ref end, 0);
        box.Combine(ref endBox);
        Physics.World.QueryAABB(_report, ref box);
    }

    private bool Report(Fixture fixture)
    {
        var other = FixturePart.Of(fixture);
        if (!other.IsQueried || fixture.Body == _mover.Fixture.Body || other.Collider == _mover.Collider)
            return true;
        if (_mover.Role != PartRole.Sensor && other.Role != PartRole.Sensor)
            return true;
        if (!Physics.LayersCollide(_mover.Collider.Owner.Layer, other.Collider.Owner.Layer))
            return true;
        if (!_found.Contains(_mover.Collider, other.Collider) && Touched(other))
            _found.Add(_mover.Collider, other.Collider);
        return true;
    }

    /// <summary>Whether the two shapes met at any moment of the step, both bodies moving as they did.</summary>
    private bool Touched(FixturePart other)
    {
        var body = other.Fixture.Body;
        _input.ProxyA = _mover.Proxy;
        _input.ProxyB = other.Proxy;
        _input.SweepA = _moverBody.LastSweep;
        _input.SweepB = body.Tag is Rigidbody { Kind: not BodyKind.Static } rigidbody
            ? rigidbody.LastSweep
            : new Sweep { C0 = body.Position, C = body.Position, A0 = body.Rotation, A = body.Rotation };
        TimeOfImpact.CalculateTimeOfImpact(out var output, ref _input);
        return output.State switch
        {
            TOIOutputState.Overlapped or TOIOutputState.Touching => true,
            TOIOutputState.Seperated => false,
            _ => EndsOverlapping(other),
        };
    }

    private bool EndsOverlapping(FixturePart other)
    {
        _mover.Fixture.Body.GetTransform(out var moverAt);
        other.Fixture.Body.GetTransform(out var otherAt);
        return ShapeOverlap.TestOverlap(_mover.Fixture.Shape, 0, other.Fixture.Shape, 0, ref moverAt, ref otherAt);
    }
}
