public partial class SlotItem
{
    /// <summary>The animation that the <see cref="DelayedActivation"/> skeletons loop once their delay is over.</summary>
    public const string DelayedAnimationName = "animation";

    // Items that stand side by side would otherwise move in step.
    private const float MostActivationDelay = 1;

    /// <summary>Skeletons that start their loop again after a random delay whenever the item is armed.</summary>
    public SkeletonAnimation[] DelayedActivation = [];

    /// <summary>The item's own animated body, if it has one.</summary>
    public SkeletonAnimation? BodyAnimator;

    /// <summary>The body animation's event on which a random animation may start.</summary>
    public string RandomEvent = "Event";

    /// <summary>The animations of which one may play now and then, drawn on <see cref="RandomEvent"/>.</summary>
    public string[] RandomAnimation = [];

    /// <summary>The chance that a <see cref="RandomEvent"/> starts a random animation.</summary>
    public float RandomAnimationChance = 0.2f;

    /// <summary>Body animations while armed, when hit, and after the hit; empty for none.</summary>
    public string IdleAnimation = "";

    public string HitAnimation = "";
    public string AfterHitAnimation = "";

    // The tracks whose events the item hears; arming again must not add a second handler.
    [NotCopied] private AnimationState? _heard;
    [NotCopied] private Tween? _delayedStart;

    /// <summary>
    /// Plays a body animation on track 0, and then another one looping when <paramref name="follow"/> names one; the first
    /// loops only when asked and nothing follows. Nothing happens without a body or a first name.
    /// </summary>
    public void SetBodyAnimation(string first, string follow, bool loop)
    {
        if (first.Length == 0 || BodyAnimator?.AnimationState is not { } state)
            return;
        state.SetAnimation(0, first, loop && follow.Length == 0);
        if (follow.Length > 0)
            state.AddAnimation(0, follow, loop: true);
    }

    /// <summary>Hears the body's events, for the random animations; once, however often the item is armed.</summary>
    protected void ListenToBody()
    {
        if (RandomAnimation.Length == 0 || BodyAnimator?.AnimationState is not { } state || state == _heard)
            return;
        StopListening();
        state.Event += OnBodyEvent;
        _heard = state;
    }

    protected void StopListening()
    {
        if (_heard is null)
            return;
        _heard.Event -= OnBodyEvent;
        _heard = null;
    }

    protected override void OnDestroy() => StopListening();

    private void StartDelayedAnimations()
    {
        if (DelayedActivation.Length == 0)
            return;
        foreach (var skeleton in DelayedActivation)
            skeleton.AnimationState?.ClearTrack(0);
        _delayedStart?.Kill();
        _delayedStart = Tweens.Sequence(this).Wait(Rng.Range(0f, MostActivationDelay)).Then(() =>
        {
            foreach (var skeleton in DelayedActivation)
                skeleton.AnimationState?.SetAnimation(0, DelayedAnimationName, loop: true);
        });
    }

    private void OnBodyEvent(AnimationState state, int trackIndex, AnimationEvent animationEvent)
    {
        if (animationEvent.Name == RandomEvent && Rng.Value < RandomAnimationChance)
            SetBodyAnimation(Rng.Pick(RandomAnimation), IdleAnimation, loop: false);
    }
}
