using Tumbolino.Engine;

namespace Qor.Playables;

/// <summary>The content of a timeline sound clip: it plays through the sound system's groups, volumes, mutes and pauses.</summary>
public abstract class AudioPlayAsset : PlayableAsset
{
    /// <summary>The template of the clip's behaviour.</summary>
    public AudioPlayBehaviour audio = new();

    /// <summary>The clip's duration as last computed, in seconds.</summary>
    public double total_duration;

    public override ClipCaps Caps =>
        ClipCaps.ClipIn | ClipCaps.SpeedMultiplier | ClipCaps.Blending | (audio.stream.loop ? ClipCaps.Looping : ClipCaps.None);

    public override double Duration => audio.stream.audio_clips is { Count: > 0 } ? total_duration : base.Duration;

    /// <summary>What an editor shows on the clip.</summary>
    public abstract string DisplayText { get; }

    /// <summary>A clip's length in seconds.</summary>
    public static double CalculateDuration(AudioClip clip) => clip.SampleCount / (double)clip.SampleRate;

    /// <summary>The pitch at which the clip lasts the required seconds.</summary>
    public static double CalculatePitch(AudioClip clip, double required_duration) => CalculateDuration(clip) / required_duration;

    public override PlayableBehaviour? CreatePlayable(TimelinePlayer graph, SceneObject owner)
    {
        SetClips();
        audio.stream.IgnorePause(graph.UnscaledTime);
        return audio.stream.audio_clips is { Count: > 0 } ? audio.Clone() : null;
    }

    /// <summary>Gives the request its clips, or none for a silent clip.</summary>
    protected abstract void SetClips();
}
