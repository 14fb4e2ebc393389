using Qor.ADS;

namespace Qor.SceneManagement;

/// <summary>
/// Shows a paced interstitial between two scenes, after every scene but those it lists. It is asked last of all offers,
/// and always makes the loader wait for the interstitial-closed event, which the facade raises even when nothing shows.
/// </summary>
public abstract class InterstitialAdsBaseOffer : ISceneOffer
{
    /// <summary>The lowest of the offers, so that every other one has had its turn.</summary>
    public virtual int priority => -300;

    public virtual bool IsEmpty() => ScenesList() is not { Count: > 0 };

    public virtual bool IsValid() => true;

    public virtual OfferReply TryShow(string current_scene, string target_scene)
    {
        if (!CanBeShown(current_scene))
            return OfferReply.Skipped;
        if (AdsManager.ShowInterstitial(IsForceShow(current_scene)))
            OnShow(current_scene);

        // A request that shows nothing still ends in a closed event on the next frame, so the wait always ends.
        return OfferReply.ShowWithAds;
    }

    /// <summary>This offer has no scene of its own.</summary>
    public virtual string? OfferScene() => null;

    /// <summary>The scenes after which no interstitial is shown.</summary>
    public abstract ICollection<string>? ScenesList();

    public virtual bool CanBeShown(string current_scene) => ScenesList() is not { } scenes || !scenes.Contains(current_scene);

    /// <summary>Whether the pacing is skipped when this scene is left.</summary>
    public virtual bool IsForceShow(string current_scene) => false;

    /// <summary>Called once the facade has taken the request.</summary>
    public virtual void OnShow(string current_scene)
    {
    }
}
