namespace Qor.Audio;

/// <summary>One sound group at run time: its stored volume and mute, its solo flag and its pool of sources.</summary>
public sealed partial class AudioStreamContainer
{
    public const string settings_volume_pref = "qorgroupvolume";
    public const string settings_muted_pref = "qorgroupmuted";

    /// <summary>The group's name, as in its preferences and its pool object.</summary>
    public readonly string stream_type_name;

    public readonly AudioGroupSettings group_settings;

    /// <summary>The object that carries every pooled source of the group, kept across scene loads.</summary>
    public readonly SceneObject src_parent;

    /// <summary>Every stream bound to the group: the pooled ones, and those on other sources while they play.</summary>
    internal readonly List<AudioStream> elements = [];

    private float volume;
    private bool mute;
    private bool handle_time_scale;

    /// <summary>Asked after a name query that found nothing; a subscriber may raise the count.</summary>
    public CounterCallback? OnSoundPlayingRequest;

    /// <summary>Asked after a stop; a subscriber may change the count of stopped sounds.</summary>
    public CounterCallback? OnStopSound;

    /// <summary>Raised after the mute changed.</summary>
    public SafeEvent<Action<bool>> groupMuted = new();

    public AudioStreamContainer(AudioGroupSettings group_settings, string name)
    {
        stream_type_name = name;
        this.group_settings = group_settings;
        Solo = group_settings.isSoloGroup;
        volume = Preferences.GetFloat(settings_volume_pref + name, 1);
        mute = Preferences.GetInt(settings_muted_pref + name, 0) == 1;
        src_parent = new SceneObject("[" + name + "] AudioSources");
        src_parent.KeepAcrossScenes();
    }

    /// <summary>A hook that receives a sound name (or null for all) and a count that it may change.</summary>
    public delegate void CounterCallback(string? snd_name, ref int counter);

    /// <summary>Raised after a volume change with the factor that the group now gives its sources.</summary>
    public event Action<float>? OnGroupVolumeChanged;

    /// <summary>The group's own volume, without its fixed multiplier; setting it is not stored.</summary>
    public float Volume
    {
        get => volume;
        set => SetVolume(value, false);
    }

    /// <summary>Whether every new sound first stops the group's other sounds.</summary>
    public bool Solo { get; set; }

    /// <summary>Whether the pitches of the group's sounds follow the game's time scale.</summary>
    public bool HandleTimeScale
    {
        get => handle_time_scale;
        set
        {
            handle_time_scale = value;
            foreach (var stream in elements)
            {
                if (stream.Source is { } source)
                    source.Pitch = stream.pitch_self;
            }
        }
    }

    public bool IsMuted() => mute;

    public bool IsMusicLike() => group_settings.isMusicLike;

    /// <summary>The factor that the group gives every source: its own volume times its fixed multiplier.</summary>
    public float VolumeMultiplierForStreams() => volume * group_settings.volume_multiplier;

    /// <summary>Sets the group's volume on every source at once, and with <paramref name="save_prefs"/> remembers it.</summary>
    public void SetVolume(float volume, bool save_prefs)
    {
        if (save_prefs)
        {
            Preferences.SetFloat(settings_volume_pref + stream_type_name, volume);
            NextFrameCall.SavePrefs();
        }

        float factor = group_settings.volume_multiplier * volume;
        foreach (var stream in elements)
        {
            if (stream.Source is { } source)
                source.Volume = factor * stream.volume_self;
        }

        try
        {
            OnGroupVolumeChanged?.Invoke(factor);
        }
        catch (Exception e)
        {
            Utils.LogException(e, "Audio group " + stream_type_name);
        }

        this.volume = volume;
    }

    /// <summary>Mutes or unmutes every source of the group but those muted by themselves.</summary>
    public void Mute(bool param, bool save_prefs)
    {
        mute = param;
        if (save_prefs)
        {
            Preferences.SetInt(settings_muted_pref + stream_type_name, param ? 1 : 0);
            NextFrameCall.SavePrefs();
        }

        foreach (var stream in elements)
        {
            if (!stream.mute_self && stream.Source is { } source)
                source.Muted = param;
        }

        groupMuted.Invoke(param);
    }

    /// <summary>An idle pooled stream; a new source joins the pool when every one of them is busy.</summary>
    public AudioStream GetEmpty()
    {
        foreach (var stream in elements)
        {
            if (!stream.playing && stream.IsAttachedTo(src_parent))
                return stream;
        }

        AudioControllerBase.LogMessage("Creating new stream on group " + stream_type_name, false);
        return new AudioStream(src_parent.Add<AudioSource>(), this);
    }

    public void BindStream(AudioStream stream) => elements.Add(stream);

    public void UnbindStream(AudioStream stream) => elements.Remove(stream);
}
