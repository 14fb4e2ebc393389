using Vector2 = System.Numerics.Vector2;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;

namespace Tumbolino.Engine;

public sealed partial class Rigidbody
{
    [NotCopied] private Sweep _sweep;
    [NotCopied] private int _restingSteps;
    [NotCopied] private long _sensedAtStep = -1;

    /// <summary>The body's motion over the last step, from its placement before the step to the one after it.</summary>
    internal ref readonly Sweep LastSweep => ref _sweep;

    /// <summary>Whether the body has stayed put, with the same shapes, over this step and the one before.</summary>
    internal bool Rests => _restingSteps >= 2;

    /// <summary>Whether the triggers that the body touches were looked for in this step.</summary>
    internal bool SensedThisStep => _sensedAtStep == Physics.StepNumber;

    internal void MarkSensed() => _sensedAtStep = Physics.StepNumber;

    protected override void OnEnable()
    {
        Depth = 0;
        for (var parent = Owner.Parent; parent is not null; parent = parent.Parent)
            Depth++;
        var placement = Owner.Position.XY;
        _native = Physics.World.CreateBody(placement.ToAether(), AetherMath.ToRadians(Owner.Rotation), ToLibrary(Kind));
        _native.Tag = this;
        _native.LinearVelocity = _velocity.ToAether();
        _native.AngularVelocity = AetherMath.ToRadians(_spin);
        _massIsStale = true;
        RecordRest();
        _restingSteps = 0;
        Physics.Add(this);

        // Colliders beneath that were live before this body take it as theirs.
        foreach (var collider in Owner.GetAllInChildren<Collider>())
        {
            if (collider.IsLive)
                Physics.Queue(collider);
        }
    }

    protected override void OnDisable()
    {
        if (_native is null)
            return;
        (_velocity, _spin) = (Velocity, AngularVelocity);
        Physics.Remove(this);
        Physics.World.Remove(_native);
        _native = null;
        foreach (var collider in _colliders)
            collider.LoseBody();
        _colliders.Clear();
        (_force, _moveTarget, _turnTarget) = (Vector2.Zero, null, null);
    }

    protected override void OnMoved()
    {
        if (_native is not null && !Physics.WritingPlacements)
            _teleport = true;
    }

    internal void Attach(Collider collider)
    {
        if (!_colliders.Contains(collider))
            _colliders.Add(collider);
        (_massIsStale, _restingSteps) = (true, 0);
    }

    internal void Detach(Collider collider)
    {
        _colliders.Remove(collider);
        (_massIsStale, _restingSteps) = (true, 0);
    }

    /// <summary>Puts the body where code moved its object; runs before the colliders are built against it.</summary>
    internal void ApplyMove()
    {
        if (!_teleport || _native is null)
            return;
        _teleport = false;
        _native.SetTransform(Owner.Position.XY.ToAether(), AetherMath.ToRadians(Owner.Rotation));
        _native.Awake = true;
        RecordRest();
        _restingSteps = 0;
        Physics.NoteChange();
    }

    internal void ApplyMass()
    {
        if (!_massIsStale || _native is null)
            return;
        _massIsStale = false;
        var area = 0f;
        foreach (var fixture in _native.FixtureList)
        {
            var solid = FixturePart.Of(fixture).Role == PartRole.Solid;
            fixture.Shape.Density = solid ? 1 : 0;
            area += solid ? fixture.Shape.MassData.Mass : 0;
        }
        if (Kind == BodyKind.Dynamic && area > 0)
        {
            foreach (var fixture in _native.FixtureList)
                fixture.Shape.Density *= Mass / area;
        }
        _native.ResetMassData();
        if (Kind != BodyKind.Dynamic)
            return;
        if (area <= 0)
            _native.Mass = Mass;
        if (CenterOfMass is { } center)
            _native.LocalCenter = center.ToAether();
        if (Inertia is { } inertia)
            _native.Inertia = inertia + Mass * _native.LocalCenter.LengthSquared();
    }

    internal void BeforeStep()
    {
        var native = _native!;
        RecordRest();
        if (Kind == BodyKind.Static)
            return;
        if (Kind == BodyKind.Dynamic && GravityScale != 0 && native.Awake)
            native.ApplyForce((Physics.Gravity * (GravityScale * native.Mass)).ToAether());
        if (_force != Vector2.Zero)
            native.ApplyForce(_force.ToAether());
        _force = Vector2.Zero;

        if (_moveTarget is { } target)
        {
            _velocityBeforeMove = native.LinearVelocity.ToEngine();
            native.LinearVelocity = ((target - native.Position.ToEngine()) / Time.Step).ToAether();
        }
        if (_turnTarget is { } turn)
        {
            _spinBeforeMove = native.AngularVelocity;
            native.AngularVelocity = (AetherMath.ToRadians(turn) - native.Rotation) / Time.Step;
        }
    }

    internal void AfterStep()
    {
        var native = _native!;
        if (_moveTarget is not null || _turnTarget is not null)
        {
            // The step may have been cut short by a contact: the body still ends exactly where it was sent.
            var position = _moveTarget?.ToAether() ?? native.Position;
            var angle = _turnTarget is { } turn ? AetherMath.ToRadians(turn) : native.Rotation;
            native.SetTransform(position, angle);
            if (_moveTarget is not null)
                native.LinearVelocity = _velocityBeforeMove.ToAether();
            if (_turnTarget is not null)
                native.AngularVelocity = _spinBeforeMove;
            (_moveTarget, _turnTarget) = (null, null);
        }
        _sweep.C = native.Position;
        _sweep.A = native.Rotation;
        _restingSteps = _sweep.C == _sweep.C0 && _sweep.A == _sweep.A0 ? _restingSteps + 1 : 0;

        // A body that did not move leaves its object where it is; most of a level's bodies wait asleep.
        if (Kind == BodyKind.Static || _restingSteps > 0)
            return;
        Owner.Position = native.Position.ToEngine().WithZ(Owner.Position.Z);
        Owner.Rotation = AetherMath.ToDegrees(native.Rotation);

        // Reading the placement arms the move hook again, so that the next move by code is seen.
        _ = Owner.WorldMatrix;
    }

    /// <summary>Notes the present placement as the start and the end of the body's motion.</summary>
    private void RecordRest()
    {
        var native = _native!;
        _sweep = new Sweep { C0 = native.Position, C = native.Position, A0 = native.Rotation, A = native.Rotation };
    }
}
