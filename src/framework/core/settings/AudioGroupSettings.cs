namespace Qor.Audio;

/// <summary>One sound group's settings; its index in the project settings is the group's id.</summary>
public struct AudioGroupSettings(bool isMusicLike, bool isSoloGroup, float volume_multiplier)
{
    public const int FX = 0;
    public const int VOICE = 1;
    public const int MUSIC = 2;

    /// <summary>The group counts as music and plays on through a scene change.</summary>
    public bool isMusicLike = isMusicLike;

    /// <summary>The initial value of the group's solo flag.</summary>
    public bool isSoloGroup = isSoloGroup;

    /// <summary>A fixed factor on top of the stored group volume.</summary>
    public float volume_multiplier = volume_multiplier;

    /// <summary>The group's name, which names its stored preferences and its pool of sources.</summary>
    public static string GetDefaultNameGroup(int index) => index switch
    {
        FX => nameof(FX),
        VOICE => nameof(VOICE),
        MUSIC => nameof(MUSIC),
        _ => "Id " + index.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };
}
