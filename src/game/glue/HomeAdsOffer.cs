using Qor.SceneManagement;

namespace Qor.PopularNotify;

/// <summary>The game's home box offer: the scene "HomeADSBox", at most once a run unless forced again.</summary>
[InitializeSceneOffer]
public sealed class HomeAdsOffer : HomeAdsBaseOffer
{
    /// <summary>The scenes after which the box may come of itself; none, so only the reminder or a caller brings it.</summary>
    public readonly HashSet<string> home_ads_after_end = [];

    public HomeAdsOffer()
        : this(false)
    {
    }

    public HomeAdsOffer(bool is_force_show)
        : base(is_force_show)
    {
    }

    /// <summary>Shows the box at the next scene change.</summary>
    public static void ForceShowNextScene()
    {
        if (SceneLoaderBase.FindOffer<HomeAdsOffer>() is { } offer)
            offer.is_force_show = true;
        else
            SceneLoaderBase.AddOffer(new HomeAdsOffer(true));
    }

    public override string? OfferScene() => nameof(Scenes.HomeADSBox);

    public override ICollection<string>? ScenesList() => home_ads_after_end;

    public override float Interval(string current_scene) => float.MaxValue;
}
