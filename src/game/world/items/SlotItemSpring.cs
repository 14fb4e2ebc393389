using Custom;

/// <summary>A spring: it throws the skater towards a point of its own, or onto a platform.</summary>
public class SlotItemSpring : SlotItem
{
    /// <summary>The target relative to the spring; (0, 0) means the connected platform instead.</summary>
    public Vector2 CustomTarget;

    public int connected_platform;

    /// <summary>The target and the spring's own world position; null when the connected platform does not exist.</summary>
    public override object? GetProperty()
    {
        var position = Owner.Position.XY;
        if (CustomTarget != Vector2.Zero)
            return new[] { position + CustomTarget, position };
        if (LevelManager.Instance is { } catalogue && catalogue.GetPlatformPos(connected_platform, out var platform))
            return new[] { platform, position };
        return null;
    }

    public override string[]? GetArgs() => SlotItemSpringArgs.Labels;

    public override string[]? GetArgsValues() => new SlotItemSpringArgs(CustomTarget, connected_platform).Write();

    public override void SetArgs(string[]? args) =>
        (CustomTarget, connected_platform) = SlotItemSpringArgs.Read(args, new SlotItemSpringArgs(CustomTarget, connected_platform));
}
