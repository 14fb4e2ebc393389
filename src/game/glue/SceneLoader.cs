using Qor.ADS;
using Qor.SceneManagement;

namespace Qor;

/// <summary>Raised when the active scene changes, with both scenes as the game names them.</summary>
public delegate void OnSceneLoadedDelegate(Scenes from, Scenes to);

/// <summary>Scene changes by the game's own scene names.</summary>
public sealed class SceneLoader : SceneLoaderBase
{
    private static OnSceneLoadedDelegate? sceneLoaded;

    private SceneLoader()
    {
    }

    /// <summary>The active scene changed; scenes that the game does not name come as <see cref="Scenes.None"/>.</summary>
    public static event OnSceneLoadedDelegate OnSceneLoaded
    {
        add
        {
            // The engine's event is only listened to while somebody listens here.
            if (sceneLoaded == null)
                Stage.ActiveSceneChanged += ActiveSceneChanged;
            sceneLoaded += value;
        }
        remove
        {
            sceneLoaded -= value;
            if (sceneLoaded == null)
                Stage.ActiveSceneChanged -= ActiveSceneChanged;
        }
    }

    /// <summary>Covers the screen and goes to a scene; None is refused.</summary>
    public static TransitionHandler? SwitchToScene(
        Scenes target, TransitionMethod transition_type = TransitionMethod.Default, float fade_duration = -1,
        SceneLoadMode mode = SceneLoadMode.Single)
    {
        if (target == Scenes.None)
        {
            Log.Error("SceneLoader: Switch to None scene is impossible!");
            return null;
        }

        return SwitchToScene(target.ToString(), transition_type, fade_duration, mode);
    }

    /// <summary>Covers and uncovers the screen without changing scene; with <paramref name="show_ads"/> a paced interstitial shows meanwhile.</summary>
    public static TransitionHandler SimulateTransition(Action? on_screen_obscured, bool show_ads = true, float override_duration = -1) =>
        SceneLoaderBase.SimulateTransition(on_screen_obscured, show_ads ? ShowInterstitial : null, override_duration);

    /// <summary>Shows, hides, places or sizes the small banner in the next scene only, against what that scene would want.</summary>
    public static void OverrideBannerSettings(bool? visible = null, AdPosition pos = AdPosition.Undefined, AdSize size = default) =>
        AdsManager.smallBannerLifecycle?.OverrideSettings(visible, pos, size);

    public static Scenes GetCurrentScene() => ToScene(GetCurrentSceneName());

    public static Scenes GetTargetScene() => ToScene(GetTargetSceneName());

    public static void SetTargetScene(Scenes target) => SetTargetScene(target.ToString());

    private static void ShowInterstitial() => AdsManager.ShowInterstitial();

    private static Scenes ToScene(string? name) =>
        Enum.TryParse<Scenes>(name, ignoreCase: true, out var scene) && Enum.IsDefined(scene) && !int.TryParse(name, out _) ? scene : Scenes.None;

    private static void ActiveSceneChanged(Scene from, Scene to) => sceneLoaded?.Invoke(ToScene(from.Name), ToScene(to.Name));
}
