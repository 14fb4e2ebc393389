namespace Qor.SceneManagement;

/// <summary>The game's interstitial between scenes: none after the start, the main menu or the maker's own screens.</summary>
[InitializeSceneOffer]
public sealed class InterstitialAdsOffer : InterstitialAdsBaseOffer
{
    public readonly HashSet<string> not_allowed_interstitial =
    [
        nameof(Scenes.None),
        nameof(Scenes.MainMenu),
        nameof(Scenes.RateMeScene),
        nameof(Scenes.HomeADSBox),
    ];

    public override ICollection<string>? ScenesList() => not_allowed_interstitial;
}
