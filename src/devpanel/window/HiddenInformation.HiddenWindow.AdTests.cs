using Qor.PopularNotify;

namespace Qor;

public sealed partial class HiddenInformation
{
    public sealed partial class HiddenWindow
    {
        public const string TestIntent = "NotificationPushAds";
        private const long TestPushDelaySeconds = 10;

        /// <summary>"Test Push": a notification in ten seconds that opens the app as a reminder would, then the app ends.</summary>
        public static void CallNotification()
        {
            var settings = QorSettings.settings;
            new NativeNotifications.Builder("Test Title", "Test message")
                .DelaySeconds(TestPushDelaySeconds)
                .OpenIntent(TestIntent)
                .StyleType(settings.popul_notify_style)
                .Background(settings.popul_notify_background_res)
                .Build();
            App.Quit();
        }

        /// <summary>"Interstitial": one at once, pacing aside; the panel hides while it is on screen.</summary>
        public void OnShowInterstitial()
        {
            if (!AdsManager.ShowInterstitial(ignore_delay: true))
                return;
            baseObject.Active = false;
            AdsManager.OnInterstitialClosed += ShowPanelAgain;
        }

        /// <summary>"Rewarded": a rewarded ad whose outcome goes into the result line; the panel hides while it is on screen.</summary>
        public void OnShowRewarded()
        {
            if (!AdsManager.TryShowRewardedVideoAd(OnRewardedSuccses, OnRewardedFail, successOnDisabled: false, unused: true))
                return;
            AdsManager.OnRewardedClosed += ShowPanelAgain;
            baseObject.Active = false;
        }

        public void OnRewardedSuccses() => OnRewardedrResult("Success");

        public void OnRewardedFail() => OnRewardedrResult("Fail");

        /// <summary>Writes the rewarded result, with the network that served it when one did.</summary>
        public void OnRewardedrResult(string valid)
        {
            var network = AdsManager.GetInfoLastActiveAd(AdType.Rewarded);
            lastRewardedInfo?.Text = "Last Rewarded: " + valid + (string.IsNullOrEmpty(network) ? "" : " " + network);
        }

        /// <summary>Brings the panel back after an ad test, and tells what was shown.</summary>
        public void ShowPanelAgain()
        {
            if (baseObject.IsAlive())
                baseObject.Active = true;
            AdsManager.OnInterstitialClosed -= ShowPanelAgain;
            AdsManager.OnRewardedClosed -= ShowPanelAgain;
            UpdateLastInterInfo();
        }

        /// <summary>Writes which network showed the last interstitial.</summary>
        public void UpdateLastInterInfo()
        {
            var network = AdsManager.GetInfoLastActiveAd(AdType.Interstitial);
            lastInterstitialInfo?.Text = string.IsNullOrEmpty(network)
                ? "Last " + nameof(AdType.Interstitial) + " information not found"
                : "Last " + nameof(AdType.Interstitial) + ": " + network;
        }
    }
}
