using System.Collections;

namespace Qor.SceneManagement;

/// <summary>A cover and uncover that changes no scene: the time for an ad, or for resources, behind a black screen.</summary>
public sealed class SimulationTransitionHandler : TransitionHandler
{
    /// <summary>The caller's ad request; the transition then waits for the ad to close.</summary>
    public Action? show_ads;

    /// <summary>Called while the cover is still up, as the fade-out starts.</summary>
    public Action? screen_changed;

    public SimulationTransitionHandler(Action? screen_changed, Action? show_ads, float override_duration)
        : base(override_duration)
    {
        this.screen_changed = screen_changed;
        this.show_ads = show_ads;
        visible_loading_ui = false;
        handle_loadables = true;
        fade_color = Color.Black;
    }

    protected override void PrepareTransition() => ServiceFade.FadeScreen(1, fade_in_duration, ScreenGotObscured, Color.Black);

    protected override IEnumerator LoadAction()
    {
        bool loadsResources = handle_loadables && SceneLoaderBase.IsResourcesAreWaiting();
        if (loadsResources)
        {
            if (visible_loading_ui)
                ServiceFade.ShowLoadingUI();
            yield return SceneLoaderBase.LoadResourcesAction();
        }

        SceneLoaderBase.CompleteTransition();
        if (loadsResources && visible_loading_ui)
            ServiceFade.HideLoadingUI();
        ServiceFade.FadeScreen(0, fade_out_duration, null, Color.Black);
        Utils.Guard(screen_changed, "SceneLoader: OnScreenChanged Error:");
    }

    private void ScreenGotObscured()
    {
        ScreenObscured();

        // An ad request that fails will never be closed, and the screen would stay covered for good.
        if (show_ads == null || !Utils.Guard(show_ads, "SceneLoader: show ads"))
            ContinueSwitchSceneAfterAd();
    }
}
