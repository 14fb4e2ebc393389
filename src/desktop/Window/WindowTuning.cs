namespace Tumbolino.Desktop;

/// <summary>
/// How a window runs beyond what the command line says, for tools that measure the game rather than play it. The
/// executable uses the defaults.
/// </summary>
/// <param name="Uncapped">Run one game frame each turn of the window's loop, as fast as the machine allows, without
/// waiting for the monitor or the clock.</param>
/// <param name="Watch">Told where each frame's update begins and ends and when its picture is presented.</param>
public sealed record WindowTuning(bool Uncapped = false, IFrameWatch? Watch = null)
{
    /// <summary>How the game is played.</summary>
    public static WindowTuning Default { get; } = new();
}

/// <summary>Listens to the phases of the window's frames, on the thread that runs them.</summary>
public interface IFrameWatch
{
    /// <summary>The game is about to start; input put into <paramref name="input"/> reaches it as a player's does.</summary>
    void Starting(InputQueue input);

    void UpdateStarting();

    void UpdateEnded();

    void Presented();
}
