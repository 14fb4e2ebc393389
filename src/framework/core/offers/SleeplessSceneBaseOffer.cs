namespace Qor.SceneManagement;

/// <summary>Shows nothing, but keeps the screen from dimming in the scenes it lists.</summary>
public abstract class SleeplessSceneBaseOffer : ISceneOffer
{
    private const int NeverSleep = -1;
    private const int SleepSeconds = 60;

    /// <summary>High, so that it is asked before an offer that redirects ends the round.</summary>
    public int priority => 80;

    public static void SetSleepTimeout(bool neverSleep) => Screen.SleepTimeout = neverSleep ? NeverSleep : SleepSeconds;

    public bool IsEmpty()
    {
        if (!IsNeverSleepScreen())
            return false;
        SetSleepTimeout(true);
        return true;
    }

    public bool IsValid()
    {
        if (ScenesList() is { Count: > 0 })
            return true;
        SetSleepTimeout(false);
        return false;
    }

    public OfferReply TryShow(string current_scene, string target_scene)
    {
        if (target_scene != current_scene)
            SetSleepTimeout(IsNotSleep(target_scene));
        return OfferReply.Skipped;
    }

    public string? OfferScene() => null;

    /// <summary>Whether the screen never dims, whatever the scene.</summary>
    public virtual bool IsNeverSleepScreen() => false;

    /// <summary>Whether the screen must stay awake in that scene.</summary>
    public virtual bool IsNotSleep(string target_scene) => ScenesList()?.Contains(target_scene) == true;

    /// <summary>The scenes in which the screen must not dim.</summary>
    public abstract ICollection<string>? ScenesList();
}
