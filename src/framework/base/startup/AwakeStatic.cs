namespace Qor;

/// <summary>The gate that every start-up method asks first. It is open until the project settings, once read, close it.</summary>
public static class AwakeStatic
{
    public static bool enabled = true;

    /// <summary>Returns when the gate is open, and ends the calling start-up method when it is closed.</summary>
    public static void Done(Type caller)
    {
        if (!enabled)
            throw new SkipAwakeStatic();
    }

    /// <summary>Ends a start-up method at the closed gate.</summary>
    public sealed class SkipAwakeStatic() : Exception("by Qor Settings.")
    {
        public override string StackTrace => "";

        public override string? Source => "";
    }
}

/// <summary>Marks a start-up method: it runs once, after the first scene has loaded or, in the editor or on request, before.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class AwakeStaticAttribute(bool before_all = false)
    : LoadTimeAttribute(before_all || App.IsEditor ? LoadPhase.BeforeFirstScene : LoadPhase.AfterFirstScene);
