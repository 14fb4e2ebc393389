public partial class PlayerController
{
    /// <summary>The rider's animations; <see cref="none"/> as a follow-up means that nothing is queued.</summary>
    public enum AnimStates
    {
        idle1 = 0,
        idle2 = 1,
        idle0 = 2,
        start = 3,
        finish = 4,
        flat_loop = 5,
        jump_kickflip = 6,
        jump_shoveit = 7,
        jump_ollie = 8,
        jump_ollie2 = 9,
        random1 = 10,
        move = 11,
        up_loop = 12,
        down_loop = 13,
        death = 14,
        none = 15,
    }

    /// <summary>How the board lies: level, nose down or nose up.</summary>
    public enum Orientation
    {
        flat = 0,
        down = 1,
        up = 2,
    }

    /// <summary>The skeleton's animation that each state plays, indexed by the state.</summary>
    public static readonly string[] Animations =
    [
        "Start3", "Start2", "End2", "Start", "End", "Walk", "Jump1", "Jump2", "Jump6", "Jump7", "Shapka", "Tolchik",
        "SklonWalkUp", "SklonWalkDown", "WalkClosenEyes", "Start3",
    ];

    /// <summary>The trick that each jump animation scores.</summary>
    public static readonly Dictionary<AnimStates, string> TrickBonus = new()
    {
        [AnimStates.jump_kickflip] = "Kickflip",
        [AnimStates.jump_shoveit] = "Shoveit",
        [AnimStates.jump_ollie] = "Ollie",
        [AnimStates.jump_ollie2] = "Ollie",
    };

    /// <summary>The name of the skeleton's event that sets the skater rolling.</summary>
    public const string StartEvent = "Start";

    private static readonly AnimStates[] JumpAnimations =
        [AnimStates.jump_kickflip, AnimStates.jump_shoveit, AnimStates.jump_ollie, AnimStates.jump_ollie2];

    // The random animation is tried only while there is one to play.
    private static readonly AnimStates[] RandAnimations = [AnimStates.random1];

    /// <summary>The name of the animation now playing on the first track, or null.</summary>
    public string? CurrentAnimation => skeleton_anim?.AnimationState?.CurrentName(0);

    /// <summary>Handles the skeleton's events: the start animation's "Start" shows the wheels and sets the skater rolling.</summary>
    public void AnimationEventHandler(AnimationState state, int trackIndex, AnimationEvent animationEvent)
    {
        if (animationEvent.Name != StartEvent)
            return;
        HideWheels(false);
        is_moving = true;
    }

    /// <summary>Chooses the rider's skin for a location.</summary>
    public void SetPlayerSkin(int location)
    {
        if (skeleton_anim is null)
        {
            Log.Error("No SkeletonAnimation attached to Player " + Owner.Name);
            return;
        }
        if (AvailableSkins.Count == 0)
            return;
        var skin = AvailableSkins[Math.Clamp(location, 0, AvailableSkins.Count - 1)];
        if (skin < 0)
        {
            Log.Error("Player skin not set");
            return;
        }
        if (skeleton_anim.SkeletonData is not { } data || skin >= data.Skins.Count)
        {
            Log.Error("Player skin has wrong value");
            return;
        }

        skeleton_anim.InitialSkinName = data.Skins[skin].Name;
        skeleton_anim.Reload();
    }

    /// <summary>The names of the skeleton's skins, in order; none when there is no skeleton to read.</summary>
    public string[] GetPlayerSkins()
    {
        if (skeleton_anim is null)
            return [];
        if (!skeleton_anim.IsValid)
            skeleton_anim.Reload();
        if (skeleton_anim.SkeletonData is not { } data)
            return [];
        var names = new string[data.Skins.Count];
        for (var i = 0; i < names.Length; i++)
            names[i] = data.Skins[i].Name;
        return names;
    }

    /// <summary>Plays a state's animation, looping unless a follow-up is given, which is then queued and loops.</summary>
    private void SetAnimation(AnimStates first, AnimStates then = AnimStates.none)
    {
        if (skeleton_anim?.AnimationState is not { } state)
            return;
        state.SetAnimation(0, Animations[(int)first], then == AnimStates.none);
        if (then != AnimStates.none)
            state.AddAnimation(0, Animations[(int)then], true);
    }

    private bool IsPlaying(AnimStates animation) => CurrentAnimation == Animations[(int)animation];

    /// <summary>A jump's trick: one of the jump animations at random, which the run tracker scores.</summary>
    private void JumpEffect()
    {
        var index = Rng.Range(0, JumpAnimations.Length);
        var jump = JumpAnimations[index];
        SetAnimation(jump, AnimStates.flat_loop);
        if (JumpSounds.Length > 0)
            PlaySound(JumpSounds[Math.Min(index, JumpSounds.Length - 1)]);
        PlaySound(JumpSND);
        AchievementsController.Instanse?.CollectTrick(Custom.Bonus.Trick, TrickBonus[jump]);
    }

    /// <summary>Every now and then, while riding on the ground, the rider plays its little extra.</summary>
    private void TryRandomAnimation()
    {
        if (Time.Now - random_anim_last <= random_anim_delay || !isGrounded || at_checkpoint || stop)
            return;
        if (Rng.Value < random_anim_chance && RandAnimations.Length > 0)
            SetAnimation(AnimStates.random1, loop_anim);
        random_anim_last = Time.Now;
    }

    /// <summary>While waiting at a checkpoint, the rider fidgets every 20 to 30 seconds.</summary>
    private void IdleAtCheckpoint()
    {
        if (!at_checkpoint || Time.Now - inactive <= inactive_delay)
            return;
        SetAnimation(AnimStates.idle2, AnimStates.idle1);
        inactive = Time.Now + Rng.Range(0f, IdleSpread);
    }
}
