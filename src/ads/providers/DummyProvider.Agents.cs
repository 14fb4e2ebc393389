namespace Qor.ADS;

public sealed partial class DummyProvider
{
    private const float Half = 0.5f;

    // The simulated ads are drawn agent by agent, in list order, as long as they are on screen.
    protected override void OnUpdate()
    {
        foreach (var banner in banners)
        {
            if (banner.visible && banner.IsAdCached())
                EditorBannerUtils.DrawBannerRectGUI(banner.loadedSize, banner.loadedPosition, 0, default, banner.label + " BANNER_AD ");
        }
        foreach (var interstitial in interstitials)
        {
            if (interstitial.visible && Gui.Button(new Rect(0, 0, Screen.Width, Screen.Height), interstitial.label + " Close\n\ninterstitial"))
            {
                interstitial.visible = false;
                interstitial.OnAdClicked();
                interstitial.OnAdClosed();
            }
        }
        foreach (var rewarded in rewardeds)
        {
            if (!rewarded.visible)
                continue;
            if (Gui.Button(new Rect(0, 0, Screen.Width, Screen.Height * Half), rewarded.label + " Close\n\nrewarded"))
            {
                rewarded.visible = false;
                rewarded.OnAdClosed();
            }
            else if (Gui.Button(new Rect(0, Screen.Height * Half, Screen.Width, Screen.Height * Half), rewarded.label + " Complete\n\nrewarded"))
            {
                rewarded.visible = false;
                rewarded.OnAdClicked();
                rewarded.OnAdCompleted();
                rewarded.OnAdClosed();
            }
        }
    }

    /// <summary>A simulated banner, drawn where its manager placed it when it was requested.</summary>
    public sealed class BannerAgent(string label, string net, DummyProvider provider) : AdBannerOrientationAgent
    {
        public readonly string label = label;
        public readonly string net = net;
        public readonly DummyProvider provider = provider;
        public bool visible;

        public override string GetMediationInfo() => "";

        public override string GetNetwork() => net;

        public override string? RequestAd()
        {
            (loadedPosition, loadedSize) = (GetPosition(), GetSize());
            provider.StartRequestDelay(this);
            return null;
        }

        public override void ShowAd() => visible = true;

        public override void HideAd() => visible = false;

        public override void OnOrientationChanged()
        {
            OnAdShouldReload();
            base.OnOrientationChanged();
        }
    }

    /// <summary>A simulated ad over the screen, which stays until one of its buttons is pressed.</summary>
    public abstract class FullScreenAgent(string label, string net, DummyProvider provider) : AdAgent
    {
        public readonly string label = label;
        public readonly string net = net;
        public readonly DummyProvider provider = provider;
        public bool visible;

        public override string GetMediationInfo() => "";

        public override string GetNetwork() => net;

        public override string? RequestAd()
        {
            provider.StartRequestDelay(this);
            return null;
        }

        public override void ShowAd()
        {
            visible = true;
            OnAdShown();
        }
    }

    /// <summary>A simulated interstitial: a button over the whole screen that closes it.</summary>
    public sealed class InterstitialAgent(string label, string net, DummyProvider provider) : FullScreenAgent(label, net, provider);

    /// <summary>A simulated rewarded ad: the upper half closes it early, the lower half watches it to the end.</summary>
    public sealed class RewardedAgent(string label, string net, DummyProvider provider) : FullScreenAgent(label, net, provider);
}
