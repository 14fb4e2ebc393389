public sealed partial class LocationTemplates
{
    // A star turns over once in this time, bobbing up and down once.
    private const float SpinTime = 2.4f;
    private const float BobHeight = 0.1f;

    // A trophy's glow turns once in this time and pulses three times meanwhile.
    private const float GlowTurnTime = 6;
    private const int GlowPulses = 3;
    private const float GlowSwell = 1.12f;

    // Items far out of sight keep still: a level holds hundreds, and only the few in view need to move.
    private const float PosedBeyondView = 2;

    /// <summary>
    /// Gives an item a skeleton of its own, in the location's skin, and names the animations that it plays while armed, when
    /// hit and after the hit.
    /// </summary>
    private SkeletonAnimation AnimatedBody(SlotItem item, string skeleton, string idle, string hit, string afterHit)
    {
        var body = Part(item.Owner, "Body").Add(new SkeletonAnimation
        {
            SkeletonName = skeleton,
            InitialSkinName = _atlas,
            SortingOrder = DrawOrder.Items,
            PoseOnlyWithin = PosedBeyondView,
        });
        item.BodyAnimator = body;
        (item.IdleAnimation, item.HitAnimation, item.AfterHitAnimation) = (idle, hit, afterHit);
        return body;
    }

    /// <summary>
    /// Turns a star over by its width, the back showing while the width is turned around, and bobs it. Its object is the
    /// star's middle, and holds a "Front" and a "Back".
    /// </summary>
    private static AnimatorController StarSpin()
    {
        var (quarter, half) = (SpinTime / 4, SpinTime / 2);
        var clip = new AnimatorClip("Spin", SpinTime)
            .Key("", AnimatedProperty.ScaleX, new(0, 1, Ease.InOutSine), new(half, -1, Ease.InOutSine), new(SpinTime, 1))
            .Key("", AnimatedProperty.PositionY,
                new(0, FloatHeight, Ease.InOutSine), new(half, FloatHeight + BobHeight, Ease.InOutSine), new(SpinTime, FloatHeight))
            .Key("Front", AnimatedProperty.Active, new(0, 1), new(quarter, 0), new(SpinTime - quarter, 1))
            .Key("Back", AnimatedProperty.Active, new(0, 0), new(quarter, 1), new(SpinTime - quarter, 0));
        return new AnimatorController().State("Spin", clip, loop: true);
    }

    /// <summary>Turns a trophy's glow and swells it.</summary>
    private static AnimatorController TrophyGlow()
    {
        var pulse = new ClipKey[GlowPulses * 2 + 1];
        for (var i = 0; i < pulse.Length; i++)
            pulse[i] = new ClipKey(i * GlowTurnTime / (pulse.Length - 1), i % 2 == 0 ? 1 : GlowSwell, Ease.InOutSine);
        var clip = new AnimatorClip("Glow", GlowTurnTime)
            .Key("", AnimatedProperty.Rotation, new(0, 0), new(GlowTurnTime, -360))
            .Key("", AnimatedProperty.ScaleX, pulse)
            .Key("", AnimatedProperty.ScaleY, pulse);
        return new AnimatorController().State("Glow", clip, loop: true);
    }
}
