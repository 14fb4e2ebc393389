/*
 * Builds, once for the class, the animator controller that HomeBoxChest puts on the root of a
 * chest. Its clips address the chest's parts by their paths below that root, and three of them are
 * named by the trigger constants of HomeAdsBox that start them. Arriving leads on to the breathing
 * loop and opening to the glowing loop, through transitions that name no trigger. Lids, Wave and
 * Shake make the keys that the clips share or that have to be computed.
 */
using Qor.PopularNotify;

/// <summary>
/// The chest's moves: hidden, it springs up when it appears and then breathes under slowly turning rays; a tap shakes it
/// open onto its treasure, and it shrinks away when the cards come out.
/// </summary>
internal static class HomeBoxAnimation
{
    /// <summary>
    /// These paths must match the object names that HomeBoxChest.Build gives the parts; rename one
    /// there and it has to change here too.
    /// </summary>
    private const string Chest = "Chest";
    private const string Rays = "Chest/Rays";
    private const string LidClosed = "Chest/LidClosed";
    private const string LidOpen = "Chest/LidOpen";
    private const string Treasure = "Chest/Treasure";

    private const float ArriveTime = 0.6f;
    private const float BreathTime = 1.6f;
    private const float BreathSquash = 0.04f;
    /// <summary>
    /// Both the length of the shake and the moment in the opening clip when the lids swap, so it
    /// must stay below OpenTime.
    /// </summary>
    private const float ShakeTime = 0.4f;
    private const float ShakeAngle = 6;
    private const float OpenTime = 1;
    private const float OpenSquash = 0.15f;
    private const float GlowTime = 2;
    private const float CloseTime = 0.5f;

    // The rays have twelve points, so a twelfth of a turn a loop turns them without a jump.
    private const float RaysLoopTurn = 30;
    /// <summary>
    /// Arriving ends at this alpha, breathing holds it and opening starts from it, so the rays
    /// don't flicker between clips.
    /// </summary>
    private const float RaysDim = 0.45f;
    private const float RaysOpenScale = 1.3f;

    /// <summary>Shared by every box; clips never change once made.</summary>
    public static AnimatorController Controller { get; } = Build();

    private static AnimatorController Build()
    {
        // The lids, treasure and rays are children of the chest, so scaling it to zero hides them
        // all.
        var hidden = Lids(new AnimatorClip("Hidden", 0.01f), open: false)
            .Key(Chest, AnimatedProperty.ScaleX, new ClipKey(0, 0))
            .Key(Chest, AnimatedProperty.ScaleY, new ClipKey(0, 0));
        // An ease stands on the key that begins its stretch; OutBack carries the scale past 1
        // before it settles there.
        var arrive = Lids(new AnimatorClip(HomeAdsBox.NewChestTrigger, ArriveTime), open: false)
            .Key(Chest, AnimatedProperty.ScaleX, new ClipKey(0, 0, Ease.OutBack), new ClipKey(ArriveTime, 1))
            .Key(Chest, AnimatedProperty.ScaleY, new ClipKey(0, 0, Ease.OutBack), new ClipKey(ArriveTime, 1))
            .Key(Rays, AnimatedProperty.Alpha, new ClipKey(0, 0), new ClipKey(ArriveTime, RaysDim));
        // Width and height move in opposite directions: at 0.8 seconds the chest is 1.04 wide and
        // 0.96 high.
        var breathe = Lids(new AnimatorClip("Idle", BreathTime), open: false)
            .Key(Chest, AnimatedProperty.ScaleX, Wave(1, 1 + BreathSquash, BreathTime))
            .Key(Chest, AnimatedProperty.ScaleY, Wave(1, 1 - BreathSquash, BreathTime))
            .Key(Rays, AnimatedProperty.Alpha, new ClipKey(0, RaysDim))
            .Key(Rays, AnimatedProperty.Rotation, new ClipKey(0, 0), new ClipKey(BreathTime, RaysLoopTurn));
        // Lids isn't used here because the lids change within the clip: closed until 0.4 seconds,
        // then open with the treasure showing. The rays brighten and grow from that same moment.
        var open = new AnimatorClip(HomeAdsBox.OpenChestTrigger, OpenTime)
            .Key(Chest, AnimatedProperty.Rotation, Shake())
            .Key(Chest, AnimatedProperty.ScaleX, new ClipKey(0, 1), new ClipKey(ShakeTime, 1 + OpenSquash, Ease.OutBack), new ClipKey(OpenTime, 1))
            .Key(Chest, AnimatedProperty.ScaleY, new ClipKey(0, 1), new ClipKey(ShakeTime, 1 - OpenSquash, Ease.OutBack), new ClipKey(OpenTime, 1))
            .Key(LidClosed, AnimatedProperty.Active, new ClipKey(0, 1), new ClipKey(ShakeTime, 0))
            .Key(LidOpen, AnimatedProperty.Active, new ClipKey(0, 0), new ClipKey(ShakeTime, 1))
            .Key(Treasure, AnimatedProperty.Active, new ClipKey(0, 0), new ClipKey(ShakeTime, 1))
            .Key(Rays, AnimatedProperty.Alpha, new ClipKey(ShakeTime, RaysDim, Ease.OutQuad), new ClipKey(OpenTime, 1))
            .Key(Rays, AnimatedProperty.ScaleX, new ClipKey(ShakeTime, 1, Ease.OutBack), new ClipKey(OpenTime, RaysOpenScale))
            .Key(Rays, AnimatedProperty.ScaleY, new ClipKey(ShakeTime, 1, Ease.OutBack), new ClipKey(OpenTime, RaysOpenScale));
        var glow = Lids(new AnimatorClip("Opened", GlowTime), open: true)
            .Key(Rays, AnimatedProperty.Rotation, new ClipKey(0, 0), new ClipKey(GlowTime, RaysLoopTurn));
        // InBack swells the chest slightly before it shrinks, and the lid stays open so that it
        // doesn't snap shut on the way.
        var close = Lids(new AnimatorClip(HomeAdsBox.CloseChestTrigger, CloseTime), open: true)
            .Key(Chest, AnimatedProperty.ScaleX, new ClipKey(0, 1, Ease.InBack), new ClipKey(CloseTime, 0))
            .Key(Chest, AnimatedProperty.ScaleY, new ClipKey(0, 1, Ease.InBack), new ClipKey(CloseTime, 0));

        return new AnimatorController()
            .State(hidden.Name, hidden)
            .State(arrive.Name, arrive)
            .State(breathe.Name, breathe, loop: true)
            .State(open.Name, open)
            .State(glow.Name, glow, loop: true)
            .State(close.Name, close)
            .Transition(null, arrive.Name, HomeAdsBox.NewChestTrigger)
            .Transition(arrive.Name, breathe.Name, null)
            .Transition(null, open.Name, HomeAdsBox.OpenChestTrigger)
            .Transition(open.Name, glow.Name, null)
            .Transition(null, close.Name, HomeAdsBox.CloseChestTrigger);
    }

    /// <summary>
    /// Keys all three parts at time zero, so a clip shows the right lid whichever clip played
    /// before it. The closed lid is the opposite of the other two.
    /// </summary>
    private static AnimatorClip Lids(AnimatorClip clip, bool open) => clip
        .Key(LidClosed, AnimatedProperty.Active, new ClipKey(0, open ? 0 : 1))
        .Key(LidOpen, AnimatedProperty.Active, new ClipKey(0, open ? 1 : 0))
        .Key(Treasure, AnimatedProperty.Active, new ClipKey(0, open ? 1 : 0));

    /// <summary>
    /// Starts and ends at rest, so a loop of this length joins without a jump.
    /// </summary>
    private static ClipKey[] Wave(float rest, float peak, float length) =>
        [new(0, rest, Ease.InOutSine), new(length / 2, peak, Ease.InOutSine), new(length, rest)];

    private static ClipKey[] Shake()
    {
        const int Swings = 4;
        // Two keys more than the swings, for the upright pose at each end. With four swings the
        // keys are 0.08 seconds apart: -6 degrees at 0.08, 6 at 0.16, -6 at 0.24, 6 at 0.32 and
        // back to 0 at 0.4.
        var keys = new ClipKey[Swings + 2];
        keys[0] = new ClipKey(0, 0);
        for (int i = 1; i <= Swings; i++)
            keys[i] = new ClipKey(ShakeTime * i / (Swings + 1), i % 2 == 0 ? ShakeAngle : -ShakeAngle);
        keys[^1] = new ClipKey(ShakeTime, 0);
        return keys;
    }
}
