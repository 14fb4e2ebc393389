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

        // The start scene draws nothing, so the screen stays black until the first transition covers it.
        if (GetCurrentSceneName() == zero_scene)
            CoroutineHandler.Start(WaitFor.EndOfFrame, SwithToFirstScene, bindOnScene: false);
    }

    private static void SwithToFirstScene() => SwitchToScene(first_scene);
}
