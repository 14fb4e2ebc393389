namespace Qor;

public sealed partial class HiddenInformation
{
    public sealed partial class HiddenWindow
    {
        // The marker of the hidden banner: its share of the screen's height and its width.
        private const float MarkerHeight = 0.15f;
        private const float MarkerWidth = 350;
        private static readonly Color MarkerColor = new(0.52f, 0.25f, 0.25f);

        /// <summary>Where the small banner would stand while it is hidden.</summary>
        public Image? bannerPlace;

        /// <summary>"Small Banner": shows or hides it, and the marker stands in while it is not visible.</summary>
        public void OnToggledBanner(ChangeToggle toggle, bool isEnabled)
        {
            if (isEnabled)
                AdsManager.ShowSmallBanner(AdPosition.Undefined);
            else
                AdsManager.HideSmallBanner();
            if (AdsManager.smallBannerLifecycle is { } lifecycle && bannerPlace != null)
                bannerPlace.Owner.Active = !lifecycle.IsVisible();
        }

        /// <summary>"Ad Bot|Top": moves the banner to the other edge, keeping its side, and the panel out of its way.</summary>
        public void MoveBannerTopBot(ChangeToggle toggle, bool isBot)
        {
            var (atBottom, mirrored) = AdsManager.GetAdPos() switch
            {
                AdPosition.Top_Left => (false, AdPosition.Bottom_Left),
                AdPosition.Top_Right => (false, AdPosition.Bottom_Right),
                AdPosition.Bottom_Centered => (true, AdPosition.Top_Centered),
                AdPosition.Bottom_Left => (true, AdPosition.Top_Left),
                AdPosition.Bottom_Right => (true, AdPosition.Top_Right),
                _ => (false, AdPosition.Bottom_Centered),
            };
            if (isBot == atBottom)
                return;
            AdsManager.RefreshSmallBanner(mirrored, default);
            (mainScrollTran.AnchorMin, mainScrollTran.AnchorMax) = isBot
                ? (new Vector2(0, BannerRoom), Vector2.One)
                : (Vector2.Zero, new Vector2(1, 1 - BannerRoom));
            RefreshBannerPlace();
        }

        public void MoveBannerLeft() => MoveBanner(AdPosition.Bottom_Left, AdPosition.Top_Left);

        public void MoveBannerCenter() => MoveBanner(AdPosition.Bottom_Centered, AdPosition.Top_Centered);

        public void MoveBannerRight() => MoveBanner(AdPosition.Bottom_Right, AdPosition.Top_Right);

        /// <summary>Shows the marker exactly while the banner is not visible, at the banner's side and edge.</summary>
        public void RefreshBannerPlace()
        {
            if (AdsManager.smallBannerLifecycle is not { } lifecycle || bannerPlace == null)
                return;
            bannerPlace.Owner.Active = !lifecycle.IsVisible();
            var x = AdsManager.GetAdPos() switch
            {
                AdPosition.Top_Left or AdPosition.Bottom_Left => 0,
                AdPosition.Top_Right or AdPosition.Bottom_Right => 1,
                _ => 0.5f,
            };
            var marker = bannerPlace.Rect;
            (marker.AnchorMin, marker.AnchorMax, marker.Pivot) = IsBannerDown
                ? (new Vector2(x, 0), new Vector2(x, MarkerHeight), new Vector2(x, 0))
                : (new Vector2(x, 1 - MarkerHeight), new Vector2(x, 1), new Vector2(x, 1));
            (marker.SizeDelta, marker.AnchoredPosition) = (new Vector2(MarkerWidth, 0), Vector2.Zero);
        }

        private bool IsBannerDown => bannerDownToggle?.IsOn ?? true;

        private void MoveBanner(AdPosition bottom, AdPosition top)
        {
            AdsManager.RefreshSmallBanner(IsBannerDown ? bottom : top, default);
            RefreshBannerPlace();
        }

        private void RefreshBannerPlace(bool shown) => RefreshBannerPlace();

        /// <summary>The marker, with the click sound of the project on a tap.</summary>
        private void BuildBannerPlace()
        {
            var marker = AddObject("BannerPlace", baseTran, out _);
            bannerPlace = marker.Add(new Image { Color = MarkerColor });
            marker.Add(new Button());
            marker.Add(new ButtonClickSound());
            AdsInterop.OnShowBannerAd += RefreshBannerPlace;
            AdsInterop.OnHideBannerAd += RefreshBannerPlace;
            RefreshBannerPlace();
        }
    }
}
