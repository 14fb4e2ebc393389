using Custom;

/// <summary>A movable item whose body is a skeleton with several skins, of which the level file chooses one.</summary>
public class SlotItemMovableSkinned : SlotItemMovable
{
    /// <summary>The index of the body's skin among its skeleton's skins.</summary>
    public int ItemSkin;

    /// <summary>The idle sound of the skin shown: the skins after the default one have a sound each, in order.</summary>
    public override void PlayRandomIdleSound() => PlayIdleSound(IdleSound[Math.Clamp(ItemSkin - 1, 0, IdleSound.Length - 1)]);

    public override string[]? GetArgs() => SlotItemMovableSkinnedArgs.Labels;

    public override string[]? GetArgsValues() => new SlotItemMovableSkinnedArgs(BodyOffset, ItemSkin).Write();

    /// <summary>Reads the body offset and the skin, puts the body at the offset and shows the skin.</summary>
    public override void SetArgs(string[]? args)
    {
        (BodyOffset, ItemSkin) = SlotItemMovableSkinnedArgs.Read(args, new SlotItemMovableSkinnedArgs(BodyOffset, ItemSkin));
        body_obj?.LocalPosition = new Vector3(BodyOffset, body_obj.LocalPosition.Z);
        ApplySkin();
    }

    /// <summary>
    /// Shows <see cref="ItemSkin"/> on the body, from its setup pose; returns the skin shown, or -1, with an error line and
    /// the body as it was, when there is no body or no such skin.
    /// </summary>
    public int ApplySkin()
    {
        if (BodyAnimator is null)
        {
            Log.Error($"{nameof(SlotItemMovableSkinned)} '{Owner.Name}' has no body animation to skin");
            return -1;
        }
        var skins = BodyAnimator.SkeletonData?.Skins;
        if (skins is null || ItemSkin < 0 || ItemSkin >= skins.Count)
        {
            Log.Error($"{nameof(SlotItemMovableSkinned)} '{Owner.Name}' has no skin {Invariant.Text(ItemSkin)} in '{BodyAnimator.SkeletonName}'");
            return -1;
        }
        BodyAnimator.InitialSkinName = skins[ItemSkin].Name;
        BodyAnimator.Reload();
        return ItemSkin;
    }
}
