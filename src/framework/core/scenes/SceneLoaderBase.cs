namespace Qor.SceneManagement;

/// <summary>
/// Every change of scene: a request installs one transition, which covers the screen, asks the offers, loads the pending
/// resources and the scene, and uncovers it again. While a transition is installed further requests are refused.
/// </summary>
public partial class SceneLoaderBase
{
    /// <summary>The scene that the application starts in.</summary>
    public const string zero_scene = "InitScene";

    /// <summary>The name of the empty scene, and a target that is refused.</summary>
    public const string none_scene = "None";

    private const string BusyError = "SceneLoader: There is still a transition to the scene, so the next transition is impossible!";
    private const string NullTargetError = "SceneLoader: Switch to Null scene is impossible!";

    private static SafeEvent<Action>? screenObscured;
    private static string _target_scene = QorSettings.settings.first_scene_name;
    private static string? suspended_scene;
    private static string previous_scene = none_scene;
    private static TransitionHandler? transition_handler;

    /// <summary>For the game's facade, which derives from the loader.</summary>
    protected SceneLoaderBase()
    {
    }

    /// <summary>Raised once a transition has covered the screen, before the offers are asked.</summary>
    public static event Action OnScreenObscured
    {
        add => screenObscured += value;
        remove => screenObscured -= value;
    }

    /// <summary>The progress of the running load, from 0 to 1; it starts again near 0.1 when the scene itself loads.</summary>
    public static event Action<float>? OnLoadProgressChange;

    public static string first_scene => QorSettings.settings.first_scene_name;

    public static float transition_duration => QorSettings.settings.transition_duration;

    public static TransitionMethod transition_method => QorSettings.settings.transition_method;

    /// <summary>Covers the screen and goes to a scene. A negative duration means the project's.</summary>
    public static TransitionHandler? SwitchToScene(
        string? target_scene, TransitionMethod transition_type = TransitionMethod.Default, float fade_duration = -1,
        SceneLoadMode mode = SceneLoadMode.Single)
    {
        if (transition_handler != null)
        {
            Log.Error(BusyError);
            return transition_handler;
        }

        if (string.IsNullOrEmpty(target_scene) || target_scene == none_scene)
        {
            Log.Error(NullTargetError);
            return null;
        }

        SetTargetScene(target_scene);
        return transition_handler = new TransitionHandlerMain(fade_duration, transition_type, mode);
    }

    /// <summary>Covers the screen and uncovers it again without changing the scene; the ad request, if any, runs between.</summary>
    public static TransitionHandler SimulateTransition(Action? on_screen_obscured, Action? show_ads = null, float override_duration = -1)
    {
        if (transition_handler != null)
        {
            Log.Error(BusyError);
            return transition_handler;
        }

        return ApplyTransition(new SimulationTransitionHandler(on_screen_obscured, show_ads, override_duration));
    }

    /// <summary>Goes to a scene through an empty one, so that the old scene is unloaded first.</summary>
    public static TransitionHandler? SwitchViaEmpty(string? target_scene)
    {
        if (transition_handler != null)
        {
            Log.Error(BusyError);
            return transition_handler;
        }

        if (string.IsNullOrEmpty(target_scene))
        {
            Log.Error(NullTargetError);
            return null;
        }

        SetTargetScene(target_scene);
        return transition_handler = new TransitionViaEmpty();
    }

    /// <summary>Installs a transition that the caller built, unless one is installed; returns the installed one.</summary>
    public static TransitionHandler ApplyTransition(TransitionHandler handler) => transition_handler ??= handler;

    /// <summary>Whether a transition is installed.</summary>
    public static bool IsLoadingLevel() => transition_handler != null;

    public static TransitionHandler? GetTransitionHandler() => transition_handler;

    /// <summary>Uninstalls the transition, which frees the loader for the next request.</summary>
    public static void CompleteTransition() => transition_handler = null;

    public static string GetTargetSceneName() => _target_scene;

    /// <summary>Redirects the running transition, as an offer does.</summary>
    public static void SetTargetScene(string scene) => _target_scene = scene;

    /// <summary>The scene that an offer displaced in the last offer round, to be resumed when the offer is done.</summary>
    public static string? GetSuspendedSceneName() => suspended_scene;

    /// <summary>The last scene left, offer scenes apart.</summary>
    public static string GetPreviousSceneName() => previous_scene;

    public static string GetCurrentSceneName() => Stage.ActiveScene.Name;

    /// <inheritdoc cref="GetCurrentSceneName"/>
    public static string GetStringCurrentScene() => GetCurrentSceneName();

    /// <summary>Whether the active scene has that name in any letter case; "None" also stands for the start scene.</summary>
    public static bool IsSceneActive(string? scene_name)
    {
        var active = Stage.ActiveScene;
        return string.Equals(active.Name, scene_name, StringComparison.OrdinalIgnoreCase)
            || (active.BuildIndex == 0 && string.Equals(scene_name, none_scene, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>Raises <see cref="OnScreenObscured"/>.</summary>
    public static void ScreenObscured() => screenObscured?.Invoke();

    /// <summary>Reports the load progress; a listener that throws is logged and the transition goes on.</summary>
    public static void ChangeLoadProgress(float percent)
    {
        try
        {
            OnLoadProgressChange?.Invoke(percent);
        }
        catch (Exception e)
        {
            Utils.LogException(e, "SceneLoader: OnLoadProgressChange Error:");
        }
    }

    /// <summary>Lets the installed transition go on to load; called when an ad has closed, or when no offer holds it.</summary>
    public static void ContinueSwitchSceneAfterAd() => transition_handler?.ContinueSwitchSceneAfterAd();
}
