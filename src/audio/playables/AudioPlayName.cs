using Qor.Audio;
using Tumbolino.Engine;

namespace Qor.Playables;

/// <summary>A timeline sound clip that plays a sound by name in the current language, stretched to the standard line's length.</summary>
public class AudioPlayName : AudioPlayAsset
{
    private const float SlowestStretch = 0.85f;
    private const float FastestStretch = 1.15f;

    /// <summary>Below this a standard duration counts as not yet recorded.</summary>
    private const double UnknownDuration = 0.1;

    public string clipName = "";

    /// <summary>Seconds that the line lasts in the standard voice language at its pitch, recorded when it plays there.</summary>
    public double standard_duration;

    /// <summary>Whether a line in another language changes its pitch to last about as long as the standard one.</summary>
    public bool allow_stretching;

    public override string DisplayText => string.IsNullOrEmpty(clipName) ? "Audio In Resources" : "Res: " + clipName;

    public static AudioClip? GetClip(string clipName) => LocalizationManager.GetSound(clipName);

    /// <summary>Sets the pitch and the duration for the language that plays.</summary>
    public void SetStretching(AudioClip clip)
    {
        double duration = CalculateDuration(clip);
        if (!allow_stretching)
        {
            total_duration = duration;
            return;
        }

        if (LocalizationManager.GetLanguage() == QorSettings.settings.audio_standard_lang || standard_duration < UnknownDuration)
        {
            total_duration = duration;
            standard_duration = duration / Math.Abs(audio.stream.pitch);
            return;
        }

        audio.stream.Pitch(Math.Clamp((float)(duration / standard_duration), SlowestStretch, FastestStretch));
        total_duration = duration / audio.stream.pitch;
    }

    protected override void SetClips()
    {
        if (string.IsNullOrEmpty(clipName) || GetClip(clipName) is not { } clip)
        {
            audio.stream.audio_clips = null;
            return;
        }

        SetStretching(clip);
        audio.stream.audio_clips = [clip];
    }
}
