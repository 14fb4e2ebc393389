using Qor.Audio;
using Tumbolino.Engine;

namespace Qor.Playables;

/// <summary>A timeline track whose clips play through one sound group.</summary>
public class AudioPlayTrack : TimelineTrack
{
    /// <summary>The colour of the track in an editor.</summary>
    public static readonly Color TrackColor = new(0.66f, 0.12f, 0.77f);

    [AudioGroupIndex]
    public int group;

    public bool allowDuplicate = true;
    public MixerGroup? mixerGroup;

    public override void OnEnable()
    {
        RefreshTrack();
        ResetName();
    }

    /// <summary>Gives every clip's request the track's group, duplicate rule and mixer, and the clip's offset and speed.</summary>
    public void RefreshTrack()
    {
        try
        {
            foreach (var clip in Clips ?? [])
                RefreshClip(clip);
        }
        catch (Exception e)
        {
            Utils.LogException(e, "Audio Track");
        }
    }

    public void RefreshClip(TimelineClip clip)
    {
        if (clip.Asset is null)
            return;
        if (clip.Asset is not AudioPlayAsset asset)
        {
            AudioControllerBase.LogMessage("A sound track plays only the sound system's clips, not the engine's own audio clips.", true);
            return;
        }

        var request = asset.audio.stream;
        request.stream_group_id = group;
        request.duplicates_allowed = allowDuplicate;
        request.mixer_group = mixerGroup;
        request.start_time = (float)clip.ClipIn;
        request.pitch = (float)clip.TimeScale;
        clip.DisplayName = asset.DisplayText;
    }

    public void RefreshName() => ResetName();

    public void ResetName() => Name = "Play " + AudioGroupSettings.GetDefaultNameGroup(group);
}
