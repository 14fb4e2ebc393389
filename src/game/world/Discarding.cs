/// <summary>Taking built parts of a level away.</summary>
public static class Discarding
{
    /// <summary>
    /// Switches an object off at once and destroys it at the end of the frame, so that a rebuild in the same frame neither
    /// meets the old part in physics and drawing nor finds it again among the children.
    /// </summary>
    public static void Discard(this SceneObject? target)
    {
        if (target is null || target.IsDestroyed)
            return;
        target.Active = false;
        target.Destroy();
    }

    /// <inheritdoc cref="Discard(SceneObject?)"/>
    public static void Discard(this Component? target) => target?.Owner.Discard();

    /// <summary>Whether a built part is still there: not destroyed and not discarded.</summary>
    public static bool IsStanding(this SceneObject? target) => target is { IsDestroyed: false, Active: true };
}
