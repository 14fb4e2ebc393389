namespace Tumbolino.Engine;

/// <summary>A bone as the file sets it up. Parents always come before their children.</summary>
public sealed record BoneData(int Index, string Name, BoneData? Parent, BonePose Setup, float Length);

/// <summary>A bone's placement in its parent's frame: a position, degrees anticlockwise and a scale.</summary>
public readonly record struct BonePose(float X, float Y, float Rotation, float ScaleX, float ScaleY)
{
    public static BonePose Identity => new(0, 0, 0, 1, 1);

    /// <summary>The matrix that scales, then turns, then moves.</summary>
    public Matrix3x2 Matrix => Maths.Placement(new Vector2(X, Y), Rotation, new Vector2(ScaleX, ScaleY));
}

/// <summary>A place in the draw order, on a bone, showing the attachment of a name from the current skin.</summary>
public sealed record SlotData(int Index, string Name, BoneData Bone, string? Attachment, Color Color);

/// <summary>A named event that animations fire.</summary>
public sealed record EventData(string Name);

/// <summary>One firing of an event in an animation, at a time from the animation's start.</summary>
public sealed record AnimationEvent(EventData Data, float Time)
{
    public string Name => Data.Name;
}

/// <summary>A body of the ragdoll: a circle around the bone's origin, or a box of that width along the bone.</summary>
public sealed record RagdollBodyData(BoneData Bone, float Radius, float Width)
{
    public bool IsCircle => Radius > 0;
}

/// <summary>A sprite placed on a slot's bone.</summary>
public sealed class SkinAttachment(string name, string spriteName, BonePose placement)
{
    private Sprite? _sprite;

    public string Name => name;

    public string SpriteName => spriteName;

    public BonePose Placement => placement;

    /// <summary>The sprite in the bone's frame.</summary>
    public Matrix3x2 Matrix { get; } = placement.Matrix;

    /// <summary>The packed sprite, looked up when first drawn.</summary>
    public Sprite Sprite => _sprite ??= Art.Sprite(spriteName);
}

/// <summary>A named set of attachments for slots. Attachments a skin lacks come from the default skin.</summary>
public sealed class Skin(string name)
{
    private readonly Dictionary<(int Slot, string Name), SkinAttachment> _attachments = [];

    public string Name => name;

    public SkinAttachment? Find(int slotIndex, string attachmentName) =>
        _attachments.GetValueOrDefault((slotIndex, attachmentName));

    internal void Add(int slotIndex, SkinAttachment attachment) => _attachments[(slotIndex, attachment.Name)] = attachment;

    public override string ToString() => name;
}
