using Qor.SceneManagement;

namespace Qor.Audio;

/// <summary>What the sound system does while a scene change covers the screen.</summary>
internal static class SceneChanges
{
    /// <summary>Whether a scene is still loading.</summary>
    internal static Func<bool> IsLoading { get; set; } = SceneLoaderBase.IsLoadingLevel;

    /// <summary>Starts listening to the scene loader.</summary>
    internal static void Follow()
    {
        SceneLoaderBase.OnScreenObscured += ScreenObscured;
        SceneLoaderBase.OnLoadProgressChange += LoadProgressChanged;
    }

    /// <summary>The screen is covered: effects and voices stop at once, and nothing new starts for a while.</summary>
    internal static void ScreenObscured()
    {
        foreach (var group in AudioControllerBase.GetGroups(false) ?? [])
            group.StopSounds(0);
        AudioControllerBase.RefusePlay();
    }

    /// <summary>Sounds may start again once the new scene is more than half loaded.</summary>
    internal static void LoadProgressChanged(float percent) => AudioControllerBase.SetValidPlay(percent > 0.5f);
}
