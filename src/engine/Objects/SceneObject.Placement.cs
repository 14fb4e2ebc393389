namespace Tumbolino.Engine;

public sealed partial class SceneObject
{
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector2 _localScale = Vector2.One;
    private Matrix3x2 _world;
    private float _worldZ;

    // Whenever an object's world placement is stale, so is that of all its descendants.
    private bool _worldIsStale = true;

    /// <summary>The position in the parent's frame. Y is up; a smaller z is nearer to the viewer.</summary>
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => Change(ref _localPosition, value);
    }

    /// <summary>Degrees, anticlockwise, in the parent's frame.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set => Change(ref _localRotation, value);
    }

    public Vector2 LocalScale
    {
        get => _localScale;
        set => Change(ref _localScale, value);
    }

    /// <summary>The position in the world.</summary>
    public Vector3 Position
    {
        get => new(WorldMatrix.Translation, _worldZ);
        set => LocalPosition = Parent is null ? value : new Vector3(Parent.ToLocal(value.XY), value.Z - Parent.Position.Z);
    }

    /// <summary>Degrees, anticlockwise, in the world.</summary>
    public float Rotation
    {
        get => _localRotation + (Parent?.Rotation ?? 0);
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    /// <summary>The product of the scales of the object and its ancestors.</summary>
    public Vector2 WorldScale => _localScale * (Parent?.WorldScale ?? Vector2.One);

    /// <summary>Maps the object's own frame to the world.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (_worldIsStale)
                ComputeWorld();
            return _world;
        }
    }

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, WorldMatrix);

    /// <summary>A world point in the object's own frame; the origin when the object is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 worldPoint) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(worldPoint, inverse) : Vector2.Zero;

    /// <summary>Sets the local position and returns the object, for scene assembly.</summary>
    public SceneObject At(float x, float y, float z = 0)
    {
        LocalPosition = new Vector3(x, y, z);
        return this;
    }

    /// <summary>Sets a uniform local scale and returns the object, for scene assembly.</summary>
    public SceneObject Scaled(float scale)
    {
        LocalScale = new Vector2(scale);
        return this;
    }

    private void PlaceInWorld(Vector3 position, float rotation, Vector2 scale)
    {
        Position = position;
        Rotation = rotation;
        var parentScale = Parent?.WorldScale ?? Vector2.One;
        if (parentScale.X != 0 && parentScale.Y != 0)
            LocalScale = scale / parentScale;
    }

    private void Change<T>(ref T stored, T value) where T : IEquatable<T>
    {
        if (stored.Equals(value))
            return;
        stored = value;
        MarkMoved();
    }

    private void MarkMoved()
    {
        if (_worldIsStale)
            return;
        _worldIsStale = true;
        for (var i = 0; _moveHearers > 0 && i < _components.Count; i++)
        {
            if (_components[i].HearsMoves)
                _components[i].NotifyMoved();
        }
        for (var i = 0; i < _children.Count; i++)
            _children[i].MarkMoved();
    }

    private void ComputeWorld()
    {
        _world = Maths.Placement(_localPosition.XY, _localRotation, _localScale);
        _worldZ = _localPosition.Z;
        if (Parent is not null)
        {
            _world *= Parent.WorldMatrix;
            _worldZ += Parent._worldZ;
        }
        _worldIsStale = false;
    }
}
