namespace Qor.Audio;

/// <summary>Group queries by <see cref="StreamGroup"/> under their older names.</summary>
[Obsolete("Deprecated")]
public static class Common
{
    [Obsolete("Use AudioController.GetGroup().IsMusicLike() instead")]
    public static bool IsMusicLikeGroup(StreamGroup group) => AudioController.GetGroup(group).IsMusicLike();

    /// <summary>Whether the music is muted, for a music group, or else whether the effects are.</summary>
    [Obsolete("Better use AudioController.GetGroup(group).isMuted() instead")]
    public static bool IsGroupSettingsMuted(StreamGroup group) =>
        AudioController.GetGroup(AudioController.GetGroup(group).IsMusicLike() ? StreamGroup.MUSIC : StreamGroup.FX).IsMuted();

    [Obsolete("Use AudioController.GetGroup().Volume instead")]
    public static float GetGroupVolume(StreamGroup group) => AudioController.GetGroup(group).Volume;

    [Obsolete("Use AudioController.GetGroup().Solo instead")]
    public static bool IsSoloGroup(StreamGroup group) => AudioController.GetGroup(group).Solo;
}
