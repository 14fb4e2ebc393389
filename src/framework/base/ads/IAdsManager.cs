namespace Qor.ADS;

/// <summary>The ads back end behind <see cref="AdsInterop"/>.</summary>
public interface IAdsManager
{
    /// <summary>Shows an ad, from the named network when one is given; true when the request was taken.</summary>
    bool ShowAd(AdType type, string? network);

    /// <summary>Hides an ad; true when the request was taken.</summary>
    bool HideAd(AdType type);

    /// <summary>Whether an ad of that type is ready.</summary>
    bool IsAdLoaded(AdType type);

    /// <summary>Whether the back end currently serves that type.</summary>
    bool IsEnabled(AdType type);

    /// <summary>Switches a type on or off.</summary>
    void SetEnabled(AdType type, bool enabled);

    /// <summary>Mutes or unmutes the sound of ads.</summary>
    void SetMutedAdSounds(bool muted);
}
