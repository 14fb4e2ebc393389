namespace Qor.SceneManagement;

/// <summary>
/// An offer that redirects a transition to a scene of its own, when the scene being left is on its list, the device is
/// online and the interval since its scene was last left has passed.
/// </summary>
public abstract class SceneOfferBase : ISceneOffer
{
    /// <summary>Seconds of game time between two shows.</summary>
    public const float default_interval = 120.0f;

    /// <summary>Whether the offer may act on a transition to the scene it leaves.</summary>
    public bool allowOnSameScene;

    // The lowest value, so that the interval never holds back the first show.
    protected float last_show_time = float.MinValue;

    public abstract int priority { get; }

    /// <summary>The loader's target.</summary>
    protected static string target_scene => SceneLoaderBase.GetTargetSceneName();

    public OfferReply TryShow(string current_scene, string target_scene)
    {
        string? offerScene = OfferScene();
        if (target_scene == offerScene)
        {
            Log.Error("You can't call transition to " + offerScene + "! You must configure offer handler in CustomSettings scripts.");
            return OfferReply.Skipped;
        }

        if (current_scene == offerScene)
            return OnClose();

        if ((allowOnSameScene || current_scene != target_scene) && IsDelayShowPassed(current_scene) && CanBeShown(current_scene))
            return OnShow(current_scene);
        return OfferReply.Skipped;
    }

    public abstract string? OfferScene();

    public abstract ICollection<string>? ScenesList();

    public virtual bool IsValid() => true;

    public virtual bool IsEmpty() => IsInvalidScenesList(ScenesList()) || IsInvalidOfferScene(OfferScene());

    /// <summary>Whether the offer may act when this scene is left: online, and the scene is on its list.</summary>
    public virtual bool CanBeShown(string current_scene) => App.IsNetworkReachable && ScenesList()?.Contains(current_scene) == true;

    /// <summary>Seconds between two shows.</summary>
    public virtual float Interval(string current_scene) => default_interval;

    /// <summary>Redirects the running transition to the offer's scene.</summary>
    public virtual OfferReply OnShow(string current_scene)
    {
        SceneLoaderBase.SetTargetScene(OfferScene()!);
        return OfferReply.ShownNoAds;
    }

    /// <summary>The offer's scene is being left: the interval starts.</summary>
    public virtual OfferReply OnClose()
    {
        last_show_time = Time.Now;
        return OfferReply.Skipped;
    }

    protected bool IsDelayShowPassed(string current_scene) => Time.Now > last_show_time + Interval(current_scene);

    protected bool IsInvalidOfferScene(string? name) =>
        string.IsNullOrEmpty(name) || name == SceneLoaderBase.none_scene || !SceneExistInBuild(name);

    protected static bool IsInvalidScenesList(ICollection<string>? scenes) => scenes is not { Count: > 0 };

    protected bool SceneExistInBuild(string name)
    {
        if (Stage.CanLoad(name))
            return true;
        if (App.IsDebugBuild)
            Log.Error(GetType().Name + ": scene " + OfferScene() + " in build not found and offer logic is disabled.");
        return false;
    }
}
