namespace Qor;

public sealed partial class HiddenInformation
{
    public sealed partial class HiddenWindow
    {
        // The ads header's height, the paging buttons' share of the bar's width, and the gap around them.
        private const float HeaderHeight = 50;
        private const float PagingButtonShare = 0.15f;
        private static readonly Vector2 PagingButtonInset = new(-6, -6);

        /// <summary>Seconds of game time between two refreshes of the mediation state.</summary>
        public const float StatusRefreshSeconds = 5;

        /// <summary>The content's height at which the mediation views begin.</summary>
        public float mediationPosition;

        /// <summary>The refresh of the mediation state, bound to the panel's scene.</summary>
        public Routine? statusRefresh;

        /// <summary>The fourth frame: the paging bar, the ads header, the views, their refresh and the banner marker.</summary>
        private void BuildMediation()
        {
            var bar = AddObject(
                "Controlls", mainScrollTran, 0, 0, 1, 0, new Rect(-rightScrollOffset / 2, 0, -rightScrollOffset, controllsHeigh), 0.5f, 0,
                out var barRect);

            // The content scrolls away under the bar, so it has the window's backdrop rather than letting rows show through.
            bar.Add(new Image { Color = Background });
            PagingButton(barRect, "Left", 0, OnSwapLeft);
            PagingButton(barRect, "Right", 1 - PagingButtonShare, OnSwapAdsRight);
            bar.SiblingIndex = int.MaxValue;

            BuildAdsHeader(Take(HeaderHeight));
            mediationPosition = contentHeight;
            contentHeight = CreateAllMediation();

            statusRefresh = DelayedCallHandler.InvokeRepeating(this, UpdateAdStatus, StatusRefreshSeconds);
            SubscribeEvents();
            contentHeight += controllsHeigh;
            BuildBannerPlace();
            SetContentHeight(contentHeight);
        }

        private static void PagingButton(UiRect bar, string label, float from, Action click)
        {
            var rect = AddButton(bar, label, click).Owner.Require<UiRect>();
            (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (new Vector2(from, 0), new Vector2(from + PagingButtonShare, 1), PagingButtonInset);
        }

        /// <summary>Listens to the ads facade's state changes and to the enabled types.</summary>
        public void SubscribeEvents()
        {
            AdsManager.OnStatusChanged += OnAdStatusChanged;
            AdsInterop.OnAdsEnabled += SetEnableADSIndicator;
        }

        /// <summary>Lets go of every event that the window listens to.</summary>
        public void UnsubscribeEvents()
        {
            AdsManager.OnStatusChanged -= OnAdStatusChanged;
            AdsInterop.OnAdsEnabled -= SetEnableADSIndicator;
            AdsInterop.OnShowBannerAd -= RefreshBannerPlace;
            AdsInterop.OnHideBannerAd -= RefreshBannerPlace;
            AdsManager.OnInterstitialClosed -= ShowPanelAgain;
            AdsManager.OnRewardedClosed -= ShowPanelAgain;
        }
    }
}
