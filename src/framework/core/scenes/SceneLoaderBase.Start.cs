using Qor.ADS;

namespace Qor.SceneManagement;

public partial class SceneLoaderBase
{
    /// <summary>At start-up: lets closed ads resume transitions, and leaves the start scene for the first real one.</summary>
    [AwakeStatic]
    public static void StaticAwake()
    {
        AwakeStatic.Done(typeof(SceneLoaderBase));
        AdsInterop.OnInterstitialClosed += ContinueSwitchSceneAfterAd;
        AdsInterop.OnRewardedClosed += ContinueSwitchSceneAfterAd;

        // The start scene draws nothing, so the screen stays black until the first transition covers it. In the editor
        // this runs before any scene is loaded, so the scene is looked at only once the first frame is over.
        CoroutineHandler.Start(WaitFor.EndOfFrame, SwithToFirstScene, bindOnScene: false);
    }

    private static void SwithToFirstScene()
    {
        if (GetCurrentSceneName() == zero_scene)
            SwitchToScene(first_scene);
    }
}
