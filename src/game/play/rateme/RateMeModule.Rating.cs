using Qor;
using Qor.SceneManagement;

namespace RateMePlugin;

public static partial class RateMeModule
{
    /// <summary>Seconds after a good star before it rates by itself.</summary>
    private const float RatingDelay = 1;

    // The delayed rating after a good star.
    private static Routine? d_rate;

    // A shown dialogue takes one answer. The delayed rating, the rate button and the close button can all answer the same
    // show, and so can a second tap while the screen fades; only the first is counted and acted on.
    private static bool answered;

    /// <summary>A star was touched: a good one rates by itself after a second unless the player answers first.</summary>
    public static void OnStarClicked(bool positive, float x)
    {
        RateMeModule.positive = positive;
        if (!positive)
            return;
        StopDelayedRating();
        d_rate = CoroutineHandler.Start(new CoroutineHandler.Wait(RatingDelay, OnRateClicked, repeating: false, realtime: true), bindOnScene: false);
    }

    /// <summary>The rating: counted as good or poor, a good one opens the store page; then the dialogue closes.</summary>
    public static void OnRateClicked()
    {
        if (!TakeAnswer())
            return;
        if (positive)
        {
            SetVal(positive_var, ++positive_val);
            RateApplication();
        }
        else
        {
            SetVal(negative_var, ++negative_val);
        }

        Close();
    }

    /// <summary>The close button: after a good star it rates; otherwise it counts as a dismissal.</summary>
    public static void OnClosed()
    {
        if (positive)
        {
            OnRateClicked();
            return;
        }

        if (!TakeAnswer())
            return;
        SetVal(closed_var, ++closed_val);
        Close();
    }

    /// <summary>Opens this application's page in the store.</summary>
    public static void RateApplication()
    {
        string link = ConstSettings.GetApplicationMarketURL();
        if (link.Length > 1)
        {
            Log.Info("RateMeDialogue: open URL=" + link);
            App.OpenLink(link);
        }
        else
        {
            Log.Error("RateMeDialogue: package_name is empty");
        }
    }

    private static bool TakeAnswer()
    {
        StopDelayedRating();
        if (answered)
            return false;
        answered = true;
        return true;
    }

    private static void StopDelayedRating()
    {
        CoroutineHandler.Stop(d_rate);
        d_rate = null;
    }

    // Whoever showed the dialogue hears that it closed. Shown by its scene with nobody to take the player back, the scene
    // is left for the one that waits to be resumed, or for the first scene, so that the player is never shut in it.
    private static void Close()
    {
        ShowDialogue(false, false, true);
        if (OnCloseDialogue is { } listeners)
            listeners(positive);
        else if (SceneLoaderBase.IsSceneActive(RateMeOffer.offer_scene) && !SceneLoaderBase.IsLoadingLevel())
            SceneLoaderBase.SwitchToScene(SceneLoaderBase.GetSuspendedSceneName() ?? SceneLoaderBase.first_scene);
    }
}
