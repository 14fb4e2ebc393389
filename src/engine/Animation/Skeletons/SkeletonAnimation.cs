namespace Tumbolino.Engine;

/// <summary>
/// Shows a skeleton at its object's placement and plays its animations on game time. Every slot's attachment is drawn
/// in the slot order, at the bone's placement.
/// </summary>
public sealed class SkeletonAnimation : Drawable, ITinted
{
    [NotCopied] private Skeleton? _skeleton;
    [NotCopied] private AnimationState? _state;
    [NotCopied] private Rect? _bounds;

    /// <summary>The packed skeleton to show, such as "skater" for skeletons/skater.json.</summary>
    public string SkeletonName { get; set; } = "";

    /// <summary>The skin a reload starts with; empty or unknown keeps the default skin.</summary>
    public string InitialSkinName { get; set; } = "";

    /// <summary>A tint over every slot's own colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The skeleton's data, read on first use; null when the file is missing or faulty.</summary>
    public SkeletonData? SkeletonData => Skeleton?.Data;

    /// <summary>Whether there is a skeleton to show and animate.</summary>
    public bool IsValid => Skeleton is not null;

    /// <summary>The posed skeleton; null when the file is missing or faulty.</summary>
    public Skeleton? Skeleton
    {
        get
        {
            if (_skeleton is null && SkeletonName.Length > 0 && Engine.SkeletonData.Load(SkeletonName) is { } data)
                Build(data);
            return _skeleton;
        }
    }

    /// <summary>The tracks. Its callbacks stay subscribed across reloads of the same skeleton. Null when it is missing.</summary>
    public AnimationState? AnimationState => Skeleton is null ? null : _state;

    /// <summary>The area that the attachments cover, in the world.</summary>
    public Rect Bounds => _bounds ??= MeasureBounds();

    /// <summary>Starts afresh from the setup pose, with <see cref="InitialSkinName"/> and no animation playing.</summary>
    public void Reload()
    {
        _skeleton = null;
        if (SkeletonName.Length > 0 && Engine.SkeletonData.Load(SkeletonName) is { } data)
            Build(data);
    }

    public override bool IsVisibleIn(in Rect view) => _skeleton is not null && Bounds.Overlaps(view);

    public override void Draw(in DrawContext context)
    {
        if (_skeleton is null)
            return;
        var toWorld = Owner.WorldMatrix;
        var slots = _skeleton.Slots;
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            if (slot.Attachment is { } attachment)
                context.DrawSprite(attachment.Sprite, attachment.Matrix * slot.Bone.World * toWorld, Color * slot.Color);
        }
    }

    protected override void OnCreate() => _ = Skeleton;

    protected override void OnUpdate()
    {
        if (Skeleton is not null)
            _state!.Update(Time.Delta);
    }

    // Posed after every update of the frame, so that an animation set by another component shows in the same frame.
    protected override void OnLateUpdate() => Pose();

    protected override void OnMoved() => _bounds = null;

    /// <summary>Poses the skeleton from its tracks now.</summary>
    public void Pose()
    {
        if (Skeleton is null)
            return;
        _state!.Apply(_skeleton!);
        _bounds = null;
    }

    /// <summary>Something other than the tracks moved bones.</summary>
    internal void PoseChanged() => _bounds = null;

    private void Build(SkeletonData data)
    {
        // The old tracks end, but their listeners stay, so that a reload for a new skin keeps its subscribers.
        _state?.ClearTracks();
        if (_state is null || _state.Data != data)
            _state = new AnimationState(data);
        _skeleton = new Skeleton(data);
        if (InitialSkinName.Length > 0 && !_skeleton.SetSkin(InitialSkinName))
            Log.Error($"Skeleton '{data.Name}' has no skin '{InitialSkinName}'.");
        _skeleton.SetToSetupPose();
        _bounds = null;
    }

    private Rect MeasureBounds()
    {
        if (_skeleton is null)
            return default;
        var toWorld = Owner.WorldMatrix;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var slots = _skeleton.Slots;
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            if (slot.Attachment is not { } attachment)
                continue;
            var area = attachment.Sprite.Bounds.Transformed(attachment.Matrix * slot.Bone.World * toWorld);
            (min, max) = (Vector2.Min(min, area.Min), Vector2.Max(max, area.Max));
        }
        return min.X <= max.X ? Rect.Between(min, max) : Rect.Around(toWorld.Translation, Vector2.Zero);
    }
}
