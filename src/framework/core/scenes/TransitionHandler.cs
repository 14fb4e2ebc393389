using System.Collections;

namespace Qor.SceneManagement;

/// <summary>One running scene transition. It starts on the next frame, so settings chained onto the request take effect.</summary>
public abstract class TransitionHandler
{
    public float fade_out_duration;
    public float fade_in_duration;

    /// <summary>Show the fade's loading indicator while loading.</summary>
    public bool visible_loading_ui = true;

    /// <summary>Load the pending loadable resources behind the cover.</summary>
    public bool handle_loadables = true;

    public bool allow_screen_obscured_event = true;

    /// <summary>The cover's colour; the transparent default stands for the fade template's own.</summary>
    public Color fade_color;

    /// <summary>Cleared when the load routine starts, so that it starts once.</summary>
    public bool need_start_load = true;

    protected Routine? loadAction;

    // Whether the last scene load of this transition reached its scene.
    private bool arrived;

    /// <summary>A negative duration means the project's.</summary>
    protected TransitionHandler(float duration)
    {
        if (duration < 0)
            duration = SceneLoaderBase.transition_duration;
        fade_out_duration = fade_in_duration = duration;
        NextFrameCall.Add(PrepareTransition);
    }

    public TransitionHandler VisibleLoading(bool visible)
    {
        visible_loading_ui = visible;
        return this;
    }

    public TransitionHandler FadeColor(Color color)
    {
        fade_color = color;
        return this;
    }

    public TransitionHandler HandleILoadable(bool handle)
    {
        handle_loadables = handle;
        return this;
    }

    public TransitionHandler FadeInDuration(float duration)
    {
        fade_in_duration = duration;
        return this;
    }

    public TransitionHandler FadeOutDuration(float duration)
    {
        fade_out_duration = duration;
        return this;
    }

    public TransitionHandler AllowScreenObscuredEvent(bool allow)
    {
        allow_screen_obscured_event = allow;
        return this;
    }

    /// <summary>Starts the load routine, once.</summary>
    public void ContinueSwitchSceneAfterAd()
    {
        if (!need_start_load)
            return;
        need_start_load = false;
        loadAction = CoroutineHandler.Start(LoadAction());
    }

    /// <summary>Aborts the installed transition, whichever it is: its loading stops and the screen is uncovered at once.</summary>
    public void Complete()
    {
        if (SceneLoaderBase.GetTransitionHandler() is { } installed)
            installed.loadAction?.Stop();
        ServiceFade.FadeScreen(0, 0, null);
        SceneLoaderBase.CompleteTransition();
    }

    /// <summary>Raises the loader's screen-obscured event, unless this transition keeps it quiet.</summary>
    public void ScreenObscured()
    {
        if (allow_screen_obscured_event)
            SceneLoaderBase.ScreenObscured();
    }

    /// <summary>Asks the offers about leaving the active scene, and records it as the previous scene.</summary>
    public void CheckAllOffers()
    {
        string current = SceneLoaderBase.GetCurrentSceneName();
        SceneLoaderBase.CheckAllOffers(current);
        SceneLoaderBase.TrySetPreviousSceneName(current);
    }

    /// <summary>Starts the transition; it runs one frame after the request.</summary>
    protected abstract void PrepareTransition();

    /// <summary>The routine that loads, run on the persistent routine host.</summary>
    protected abstract IEnumerator LoadAction();

    /// <summary>
    /// Ends a transition whose scene cannot be loaded, so that the game stays playable in the scene it is in: an error line,
    /// the screen uncovered at once and the loader free.
    /// </summary>
    protected static void GiveUp(string scene)
    {
        Log.Error($"SceneLoader: neither '{scene}' nor the first scene '{SceneLoaderBase.first_scene}' can be loaded.");
        ServiceFade.HideLoadingUI();
        ServiceFade.FadeScreen(0, 0, null);
        SceneLoaderBase.CompleteTransition();
    }

    /// <summary>
    /// Loads the target scene, or the first scene when the build lacks it, reporting the operation's progress times the share
    /// plus the lead, and waits until it is active. Returns whether it got there; when not, the transition has given up.
    /// </summary>
    protected IEnumerator LoadTarget(SceneLoadMode mode, float share, float lead)
    {
        arrived = false;
        string target = SceneLoaderBase.GetTargetSceneName();
        if (QorSettings.settings.async_load)
        {
            if (LoadAsyncOrFirst(ref target, mode) is not { } operation)
            {
                GiveUp(target);
                yield break;
            }

            while (!operation.IsDone)
            {
                SceneLoaderBase.ChangeLoadProgress(MathF.Min((operation.Progress * share) + lead, 1));
                yield return null;
            }

            SceneLoaderBase.ChangeLoadProgress(1);
        }
        else
        {
            SceneLoaderBase.ChangeLoadProgress(1);
            if (!LoadOrFirst(ref target, mode))
            {
                GiveUp(target);
                yield break;
            }
        }

        while (!HasArrived(target, mode))
            yield return null;
        arrived = true;
    }

    /// <summary>Whether the last <see cref="LoadTarget"/> reached its scene.</summary>
    protected bool Arrived => arrived;

    /// <summary>Starts loading a scene, or the first scene when the build lacks it; null when neither is in the build.</summary>
    protected static SceneOperation? LoadAsyncOrFirst(ref string target, SceneLoadMode mode)
    {
        if (Stage.LoadAsync(target, mode) is { } operation)
            return operation;
        target = SceneLoaderBase.first_scene;
        return Stage.LoadAsync(target, mode);
    }

    /// <summary>Loads a scene before the next frame, or the first scene when the build lacks it; false when neither is.</summary>
    protected static bool LoadOrFirst(ref string target, SceneLoadMode mode)
    {
        if (Stage.Load(target, mode))
            return true;
        target = SceneLoaderBase.first_scene;
        return Stage.Load(target, mode);
    }

    /// <summary>Whether the loaded scene is where the transition wanted to be.</summary>
    protected static bool HasArrived(string target, SceneLoadMode mode) =>
        SceneLoaderBase.IsSceneActive(target) || (mode == SceneLoadMode.Additive && IsLoaded(target));

    private static bool IsLoaded(string target)
    {
        foreach (var scene in Stage.Loaded)
        {
            if (string.Equals(scene.Name, target, StringComparison.OrdinalIgnoreCase))
                return true;
        }

        return false;
    }
}
