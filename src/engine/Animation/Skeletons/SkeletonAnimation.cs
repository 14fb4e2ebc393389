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
    [NotCopied] private bool _poseDue;

    /// <summary>The packed skeleton to show, such as "skater" for skeletons/skater.json.</summary>
    public string SkeletonName { get; set; } = "";

    /// <summary>The skin a reload starts with; empty or unknown keeps the default skin.</summary>
    public string InitialSkinName { get; set; } = "";

    /// <summary>A tint over every slot's own colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// How far outside the main camera's view, in world units, the area that its attachments covered when it was last
    /// posed may lie and the skeleton still be posed every frame. Beyond that its tracks keep time and fire their events,
    /// but it is posed again only when it comes near, is drawn, or its <see cref="Skeleton"/> is asked for. Negative, the
    /// default, poses it every frame wherever it is.
    /// </summary>
    public float PoseOnlyWithin { get; set; } = -1;

    /// <summary>The skeleton's data, read on first use; null when the file is missing or faulty.</summary>
    public SkeletonData? SkeletonData => Loaded?.Data;

    /// <summary>Whether there is a skeleton to show and animate.</summary>
    public bool IsValid => Loaded is not null;

    /// <summary>The posed skeleton; null when the file is missing or faulty.</summary>
    public Skeleton? Skeleton
    {
        get
        {
            if (_poseDue)
                Pose();
            return Loaded;
        }
    }

    /// <summary>The tracks. Its callbacks stay subscribed across reloads of the same skeleton. Null when it is missing.</summary>
    public AnimationState? AnimationState => Loaded is null ? null : _state;

    // The skeleton, built on first use, in whatever pose it was last given.
    private Skeleton? Loaded
    {
        get
        {
            if (_skeleton is null && SkeletonName.Length > 0 && Engine.SkeletonData.Load(SkeletonName) is { } data)
                Build(data);
            return _skeleton;
        }
    }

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
        if (_poseDue)
            Pose();
        var toWorld = Owner.WorldMatrix;
        var slots = _skeleton.Slots;
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            if (slot.Attachment is { } attachment)
                context.DrawSprite(attachment.Sprite, attachment.Matrix * slot.Bone.World * toWorld, Color * slot.Color);
        }
    }

    protected override void OnCreate() => _ = Loaded;

    protected override void OnUpdate()
    {
        if (Loaded is not null)
            _state!.Update(Time.Delta);
    }

    // Posed after every update of the frame, so that an animation set by another component shows in the same frame.
    protected override void OnLateUpdate()
    {
        if (IsNearView())
            Pose();
        else
            _poseDue = true;
    }

    protected override void OnMoved() => _bounds = null;

    /// <summary>Poses the skeleton from its tracks now.</summary>
    public void Pose()
    {
        if (Loaded is not { } skeleton)
            return;
        _poseDue = false;
        _state!.Apply(skeleton);
        _bounds = null;
    }

    /// <summary>Something other than the tracks moved bones.</summary>
    internal void PoseChanged() => _bounds = null;

    private bool IsNearView()
    {
        if (PoseOnlyWithin < 0 || _skeleton is null || Camera.Main is not { } camera)
            return true;
        var (view, area, reach) = (camera.View, Bounds, PoseOnlyWithin);
        return area.Right >= view.X - reach && area.X <= view.Right + reach && area.Top >= view.Y - reach && area.Y <= view.Top + reach;
    }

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
        (_bounds, _poseDue) = (null, false);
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
