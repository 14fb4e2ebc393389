using Custom;
using Qor;

/// <summary>
/// What stands in a slot: the start, a checkpoint, the finish, a star, a trophy, a spring, a barrier or a danger. It is
/// armed when a run starts or resumes, and reports the skater passing its trigger area through <see cref="OnHitItem"/>;
/// the skater decides what the hit means and disarms it with <see cref="Deactivate"/>.
/// </summary>
public partial class SlotItem : Component
{
    public const string PlayerTag = "Player";

    // How long an item takes to shrink away when it is hit.
    private const float HideDuration = 0.25f;

    /// <summary>Raised with the item whenever the skater passes through an armed item.</summary>
    public static event Action<SlotItem>? OnHitItem;

    public SlotType Slot_Type;

    /// <summary>Data attached after construction: a checkpoint-list item's checkpoint number.</summary>
    [NotCopied] public object? property;

    /// <summary>A barrier's own name for the level writer.</summary>
    public string Name = "";

    public AudioClip? ImpactSound;

    /// <summary>Shown when the item is hit, hidden when it is armed.</summary>
    public SceneObject? ParticleEffect;

    /// <summary>The curve of the shrinking when hit.</summary>
    public Ease HitEffect = Ease.InBack;

    /// <summary>Whether the item shrinks away when hit, and comes back when armed.</summary>
    public bool ScaleOnHit;

    /// <summary>The offset from the slot that the level file gives.</summary>
    public Vector2 Offset;

    /// <summary>How the level writer places the item: its weight in a random draw, and the least slots between two of it.</summary>
    public int RandomWeight = 1;

    public int min_slot_interval;

    /// <summary>Whether the item stays on its slot, the file's offset being ignored.</summary>
    public bool only_on_ground = true;

    /// <summary>Whether the item leans with the slope of its ground piece.</summary>
    public bool can_rotate = true;

    [NotCopied] public bool isActive;

    [NotCopied] private bool _hidden;

    public virtual object? GetProperty() => property;

    public void SetProperty(object? value) => property = value;

    public bool IsActive() => isActive;

    /// <summary>Arms the item.</summary>
    public virtual void Activate()
    {
        ParticleEffect?.Active = false;
        if (ScaleOnHit)
            Unhide();
        isActive = true;
        StartDelayedAnimations();
        SetBodyAnimation(IdleAnimation, "", loop: true);
        ListenToBody();
    }

    /// <summary>The skater hit the item.</summary>
    public virtual void Deactivate()
    {
        // A run that resumes at a checkpoint starts inside its flag, which must not ring again.
        bool resumedHere = Slot_Type == SlotType.CheckPoint && PlaygroundController.Instance?.Player?.IsAtCheckpoint() == true;
        if (ImpactSound != null && !resumedHere)
            AudioController.PlaySound(ImpactSound, StreamGroup.FX, 1, false);
        isActive = false;
        ParticleEffect?.Active = true;
        if (ScaleOnHit)
            Hide();
        StopListening();
        SetBodyAnimation(HitAnimation, AfterHitAnimation, loop: false);
    }

    /// <summary>Shrinks the item away.</summary>
    public virtual void Hide()
    {
        // A disabler hides an item that is still armed again every frame; it shrinks once.
        if (_hidden)
            return;
        _hidden = true;

        // A hit item's area has nothing to report until it is armed again, and shrinking with the item it would be built
        // anew at every step.
        if (!isActive)
            Owner.Get<Collider>()?.Enabled = false;
        Owner.TweenScale(0, HideDuration).Eased(HitEffect);
    }

    /// <summary>Gives the item its size, and its area, back at once.</summary>
    public virtual void Unhide()
    {
        _hidden = false;
        Tweens.Kill(Owner);
        Owner.LocalScale = Vector2.One;
        Owner.Get<Collider>()?.Enabled = true;
    }

    /// <summary>Places a new item: its arguments, its lean and, when it may leave the ground, its offset.</summary>
    public void Refresh(string[]? args)
    {
        SetArgs(args);
        if (can_rotate && Owner.Parent?.GetInParents<GroundItem>() is { left_joint: { } left, right_joint: { } right })
            Owner.LocalRotation = Angle.V_Angle(left.Position.XY, right.Position.XY);
        if (!only_on_ground)
            Owner.LocalPosition = new Vector3(Offset, 0);
    }

    public virtual void ManageTrigger(Collider other)
    {
        if (isActive)
            Action(other);
    }

    /// <summary>Reports a hit when the skater is what touched the item.</summary>
    public virtual void Action(Collider other)
    {
        if (other.Owner.Tag == PlayerTag)
            OnHitItem?.Invoke(this);
    }

    public virtual string[]? GetArgs() => null;

    public virtual string[]? GetArgsValues() => null;

    public virtual void SetArgs(string[]? args)
    {
    }

    /// <summary>The level writer's name: a barrier's own name, else the kind's.</summary>
    public string GetName() =>
        Slot_Type == SlotType.Barrier ? (Name.Length > 0 ? Name : Owner.Name) : Slot_Type.ToString();

    protected override void OnTriggerEnter(Collider other) => ManageTrigger(other);
}
