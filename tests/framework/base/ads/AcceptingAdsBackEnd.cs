using Qor.ADS;

namespace Tumbolino.Framework.Tests;

/// <summary>An ads back end that shows every ad asked for and closes none by itself.</summary>
internal sealed class AcceptingAdsBackEnd : IAdsManager
{
    public bool ShowAd(AdType type, string? network) => true;

    public bool HideAd(AdType type) => true;

    public bool IsAdLoaded(AdType type) => true;

    public bool IsEnabled(AdType type) => true;

    public void SetEnabled(AdType type, bool enabled)
    {
    }

    public void SetMutedAdSounds(bool muted)
    {
    }
}
