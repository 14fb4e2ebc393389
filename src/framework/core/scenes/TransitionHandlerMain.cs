using System.Collections;

namespace Qor.SceneManagement;

/// <summary>The standard transition: cover, offers, resources, the scene, uncover.</summary>
public sealed class TransitionHandlerMain : TransitionHandler
{
    // The scene phase of the progress starts here, so that a bar never looks empty while the scene loads.
    private const float SceneProgressLead = 0.1f;
    private const float FirstProgress = 0.01f;

    public TransitionMethod transition_type;
    public SceneLoadMode scene_load_mode;

    /// <summary>A <see cref="TransitionMethod.Default"/> method means the project's.</summary>
    public TransitionHandlerMain(float duration, TransitionMethod transition_type, SceneLoadMode scene_load_mode)
        : base(duration)
    {
        this.transition_type = transition_type == TransitionMethod.Default ? SceneLoaderBase.transition_method : transition_type;
        this.scene_load_mode = scene_load_mode;
    }

    private bool IsTween => transition_type == TransitionMethod.Tween;

    protected override void PrepareTransition()
    {
        if (transition_type == TransitionMethod.None)
        {
            ServiceFade.CallEventBeganToGetDark();
            ChangeScene();
        }
        else
        {
            ServiceFade.FadeScreen(1, fade_in_duration, ChangeScene, fade_color);
        }
    }

    protected override IEnumerator LoadAction()
    {
        if (IsTween && visible_loading_ui)
            ServiceFade.ShowLoadingUI();
        SceneLoaderBase.ChangeLoadProgress(FirstProgress);
        if (handle_loadables && IsTween)
            yield return SceneLoaderBase.LoadResourcesAction();

        yield return LoadTarget(scene_load_mode, 1, SceneProgressLead);
        if (!Arrived)
            yield break;

        if (transition_type == TransitionMethod.None)
        {
            ServiceFade.CallEventBecameFullyVisible();
        }
        else
        {
            if (visible_loading_ui)
                ServiceFade.HideLoadingUI();
            ServiceFade.FadeScreen(0, fade_out_duration, null, fade_color);
        }

        // Free as soon as the fade-out starts, not when it ends.
        SceneLoaderBase.CompleteTransition();
    }

    private void ChangeScene()
    {
        ScreenObscured();
        CheckAllOffers();
    }
}
