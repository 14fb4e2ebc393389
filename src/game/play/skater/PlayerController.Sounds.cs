using Qor;

public partial class PlayerController
{
    /// <summary>Plays one of the skater's sounds once among the effects; a sound the scene left out is skipped.</summary>
    private static void PlaySound(AudioClip? clip)
    {
        if (clip != null)
            AudioController.PlaySound(clip, StreamGroup.FX, 1, false);
    }
}
