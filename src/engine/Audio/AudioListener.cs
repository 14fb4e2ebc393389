namespace Tumbolino.Engine;

/// <summary>The player's ears. Sound has no position here, so a scene is heard whether or not it marks a place for them.</summary>
public sealed class AudioListener : Component
{
    private static readonly List<AudioSource> Sources = [];
    private static bool _suspended;

    /// <summary>The master volume, from 0 to 1.</summary>
    public static float Volume { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>Holds every source that doesn't ignore it; they still count as playing.</summary>
    public static bool Paused { get; set; }

    internal static void Hear(AudioSource source)
    {
        if (!Sources.Contains(source))
            Sources.Add(source);
    }

    internal static bool Holds(AudioSource source) => _suspended || (Paused && !source.IgnoreListenerPause);

    /// <summary>Moves every playing source on by a frame.</summary>
    internal static void Advance()
    {
        foreach (var source in Sources)
            source.Advance();
        Sources.RemoveAll(static source => !source.IsPlaying && !source.IsPaused);
    }

    /// <summary>Tells the speaker what the frame has changed, all at once, so that no half-made setting is heard.</summary>
    internal static void Flush()
    {
        foreach (var source in Sources)
            source.UpdateVoice();
    }

    /// <summary>A minimised game is silent, and may get no further frame to say so.</summary>
    internal static void Suspend(bool suspended)
    {
        _suspended = suspended;
        Flush();
    }
}
