namespace Tumbolino.Engine;

/// <summary>A slot of a posed skeleton: which attachment it shows, and in what tint.</summary>
public sealed class Slot(SlotData data, Bone bone, Skeleton skeleton)
{
    public SlotData Data => data;

    public string Name => data.Name;

    public Bone Bone => bone;

    public Color Color { get; set; } = data.Color;

    /// <summary>The name of the attachment shown, looked up in the skeleton's skin; null shows nothing.</summary>
    public string? AttachmentName
    {
        get;
        set
        {
            if (field == value && Attachment is not null)
                return;
            field = value;
            Resolve();
        }
    } = data.Attachment;

    /// <summary>What the slot shows; null when nothing, or when no skin has the named attachment.</summary>
    public SkinAttachment? Attachment { get; private set; }

    internal Vector4 ColorOffset { get; set; }

    /// <summary>Finds the named attachment again, as after a change of skin.</summary>
    internal void Resolve() => Attachment = AttachmentName is { } name ? skeleton.FindAttachment(data.Index, name) : null;

    internal void TakeColorOffset()
    {
        var setup = ColorTimeline.ToVector(data.Color);
        var color = Vector4.Clamp(setup + ColorOffset, Vector4.Zero, Vector4.One);
        Color = new Color(color.X, color.Y, color.Z, color.W);
    }

    public override string ToString() => Name;
}
