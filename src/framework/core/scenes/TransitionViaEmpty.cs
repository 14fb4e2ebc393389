using System.Collections;

namespace Qor.SceneManagement;

/// <summary>A transition that unloads the old scene into an empty one before it loads the new one.</summary>
public sealed class TransitionViaEmpty : TransitionHandler
{
    // The unload fills the first half of the progress, the load the part above this.
    private const float UnloadShare = 0.5f;
    private const float LoadStart = 0.6f;
    private const float FirstProgress = 0.01f;

    /// <summary>The scene being left.</summary>
    public string current_scene = "";

    public TransitionViaEmpty()
        : base(-1)
    {
    }

    protected override void PrepareTransition() => ServiceFade.FadeScreen(1, fade_in_duration, SceneFaded, fade_color);

    protected override IEnumerator LoadAction()
    {
        ServiceFade.SetAlpha(1);
        if (handle_loadables)
            yield return SceneLoaderBase.LoadResourcesAction();

        yield return LoadTarget(SceneLoadMode.Single, UnloadShare, LoadStart);
        if (!Arrived)
            yield break;

        if (visible_loading_ui)
            ServiceFade.HideLoadingUI();
        ServiceFade.FadeScreen(0, fade_out_duration, null);
        SceneLoaderBase.CompleteTransition();
    }

    private void SceneFaded()
    {
        ScreenObscured();
        CoroutineHandler.Start(EmptySceneAction());
    }

    private IEnumerator EmptySceneAction()
    {
        if (visible_loading_ui)
            ServiceFade.ShowLoadingUI();
        SceneLoaderBase.ChangeLoadProgress(FirstProgress);

        current_scene = SceneLoaderBase.GetCurrentSceneName();
        Stage.Create(SceneLoaderBase.none_scene);
        var unload = Stage.UnloadAsync(current_scene);
        while (unload is { IsDone: false })
        {
            SceneLoaderBase.ChangeLoadProgress(unload.Progress * UnloadShare);
            yield return null;
        }

        // Behind an ad the empty scene shows, and not a black cover.
        if (SceneLoaderBase.CheckAllOffers(current_scene) == OfferReply.ShowWithAds)
            ServiceFade.SetAlpha(0);
        SceneLoaderBase.TrySetPreviousSceneName(current_scene);
    }
}
