namespace Tumbolino.Engine;

/// <summary>One posed instance of a <see cref="SkeletonData"/>: bones, slots in draw order and the current skin.</summary>
public sealed class Skeleton
{
    private readonly Bone[] _bones;
    private readonly Slot[] _slots;

    public Skeleton(SkeletonData data)
    {
        Data = data;
        Skin = data.DefaultSkin;
        _bones = new Bone[data.Bones.Count];
        foreach (var bone in data.Bones)
            _bones[bone.Index] = new Bone(bone, bone.Parent is { } parent ? _bones[parent.Index] : null);
        _slots = new Slot[data.Slots.Count];
        foreach (var slot in data.Slots)
            _slots[slot.Index] = new Slot(slot, _bones[slot.Bone.Index], this);
        SetToSetupPose();
    }

    public SkeletonData Data { get; }

    /// <summary>Parents before children; the first is the root.</summary>
    public IReadOnlyList<Bone> Bones => _bones;

    /// <summary>In draw order, back to front.</summary>
    public IReadOnlyList<Slot> Slots => _slots;

    /// <summary>The skin attachments are taken from; null only when the file has no skins.</summary>
    public Skin? Skin { get; private set; }

    public Bone? FindBone(string name) => Data.FindBone(name) is { } bone ? _bones[bone.Index] : null;

    public Slot? FindSlot(string name) => Data.FindSlot(name) is { } slot ? _slots[slot.Index] : null;

    /// <summary>Shows another skin; false, and no change, when there is none of that name.</summary>
    public bool SetSkin(string name)
    {
        if (Data.FindSkin(name) is not { } skin)
            return false;
        SetSkin(skin);
        return true;
    }

    /// <summary>Shows the skin at an index of <see cref="SkeletonData.Skins"/>; false, and no change, outside them.</summary>
    public bool SetSkin(int index)
    {
        if (index < 0 || index >= Data.Skins.Count)
            return false;
        SetSkin(Data.Skins[index]);
        return true;
    }

    /// <summary>Puts bones, attachments and colours back as the file sets them up.</summary>
    public void SetToSetupPose()
    {
        BeginPose();
        EndPose();
    }

    /// <summary>Computes every bone's placement in the skeleton's frame from the local poses.</summary>
    public void UpdateWorldTransforms()
    {
        foreach (var bone in _bones)
            bone.UpdateWorld();
    }

    internal SkinAttachment? FindAttachment(int slotIndex, string name) =>
        Skin?.Find(slotIndex, name) ?? Data.DefaultSkin?.Find(slotIndex, name);

    /// <summary>Starts building a pose from the setup pose, for the animations to add to.</summary>
    internal void BeginPose()
    {
        foreach (var bone in _bones)
            bone.ClearOffsets();
        foreach (var slot in _slots)
        {
            slot.AttachmentName = slot.Data.Attachment;
            slot.ColorOffset = Vector4.Zero;
        }
    }

    internal void EndPose()
    {
        foreach (var bone in _bones)
            bone.TakeOffsets();
        foreach (var slot in _slots)
            slot.TakeColorOffset();
        UpdateWorldTransforms();
    }

    private void SetSkin(Skin skin)
    {
        Skin = skin;
        foreach (var slot in _slots)
            slot.Resolve();
    }
}
