namespace Tumbolino.Engine;

/// <summary>A bone of a posed skeleton: its local pose and its placement in the skeleton's frame.</summary>
public sealed class Bone(BoneData data, Bone? parent)
{
    public BoneData Data => data;

    public string Name => data.Name;

    public Bone? Parent => parent;

    /// <summary>The placement in the parent's frame, as last posed.</summary>
    public BonePose Local { get; set; } = data.Setup;

    /// <summary>Maps the bone's frame to the skeleton's.</summary>
    public Matrix3x2 World { get; private set; } = Matrix3x2.Identity;

    /// <summary>Where the bone starts, in the skeleton's frame.</summary>
    public Vector2 WorldPosition => World.Translation;

    /// <summary>Degrees anticlockwise in the skeleton's frame, read from the matrix so that parents' scales count.</summary>
    public float WorldRotation => float.RadiansToDegrees(MathF.Atan2(World.M12, World.M11));

    /// <summary>Where the bone ends, in the skeleton's frame.</summary>
    public Vector2 WorldTip => Vector2.Transform(new Vector2(data.Length, 0), World);

    /// <summary>Set from outside, such as by a ragdoll, the world placement is not derived from the local pose.</summary>
    public bool IsDriven { get; internal set; }

    // The offsets that the animations add up to while a pose is built.
    internal float RotationOffset { get; set; }

    internal Vector2 TranslationOffset { get; set; }

    internal Vector2 ScaleFactor { get; set; } = Vector2.One;

    internal void ClearOffsets()
    {
        RotationOffset = 0;
        TranslationOffset = Vector2.Zero;
        ScaleFactor = Vector2.One;
    }

    internal void TakeOffsets()
    {
        var setup = data.Setup;
        Local = new BonePose(
            setup.X + TranslationOffset.X, setup.Y + TranslationOffset.Y, setup.Rotation + RotationOffset,
            setup.ScaleX * ScaleFactor.X, setup.ScaleY * ScaleFactor.Y);
    }

    internal void UpdateWorld()
    {
        if (!IsDriven)
            World = parent is null ? Local.Matrix : Local.Matrix * parent.World;
    }

    /// <summary>Places the bone in the skeleton's frame directly, and derives the local pose from it.</summary>
    internal void SetWorld(Matrix3x2 world)
    {
        World = world;
        var local = parent is not null && Matrix3x2.Invert(parent.World, out var inverse) ? world * inverse : world;
        var scale = new Vector2(new Vector2(local.M11, local.M12).Length(), new Vector2(local.M21, local.M22).Length());
        Local = new BonePose(
            local.M31, local.M32, float.RadiansToDegrees(MathF.Atan2(local.M12, local.M11)), scale.X, scale.Y);
    }

    public override string ToString() => Name;
}
