namespace Qor;

public sealed partial class HiddenInformation
{
    public sealed partial class HiddenWindow
    {
        /// <summary>"Enabled" of the ads header: the shown type at the ads back end.</summary>
        public Toggle? enabledTypeToggle;

        /// <summary>The "ADS: " line: the enabled ad types.</summary>
        public Label? adsEnabledInfo;

        /// <summary>The name of the shown ad type.</summary>
        public Label? adsHeaderType;

        private bool headerRefreshing;

        private void BuildAdsHeader(float top)
        {
            AddObject("AdsHeader", mainContentTran, 0, 1, 1, 1, new Rect(0, -top, 0, HeaderHeight), 0.5f, 1, out var header);
            adsEnabledInfo = AddText(header, 0, 0, 0.25f, 1, default);
            adsEnabledInfo.Color = Color.White;
            SetEnableADSIndicator(AdType.None, false);

            adsHeaderType = AddText(header, 0.3f, 0, 0.7f, 1, default);
            (adsHeaderType.Color, adsHeaderType.OutlineWidth) = (Color.White, 1);

            enabledTypeToggle = AddToggle(header, "Enabled", false, OnEnableTypeChanged);
            var place = enabledTypeToggle.Owner.Require<UiRect>();
            (place.AnchorMin, place.AnchorMax, place.SizeDelta) = (new Vector2(0.85f, 0), Vector2.One, PagingButtonInset);
        }

        /// <summary>Writes the enabled ad types; both arguments of the event are ignored.</summary>
        public void SetEnableADSIndicator(AdType type, bool enabled) =>
            adsEnabledInfo?.Text = "ADS: " + AdsInterop.GetEnabledAdTypes();

        /// <summary>"Enabled": switches the shown type on or off at the ads back end.</summary>
        public void OnEnableTypeChanged(ChangeToggle toggle, bool isEnable)
        {
            if (!headerRefreshing && currentAdsType != AdType.None && AdsInterop.manager is { } manager)
                manager.SetEnabled(currentAdsType, isEnable);
        }

        /// <summary>Names the shown type, and sets "Enabled" from the back end; off without one.</summary>
        public void UpdateAdsHeaderLabel()
        {
            adsHeaderType?.Text = currentAdsType == AdType.None ? "Empty Mediation" : currentAdsType + " Ad";
            var enabled = currentAdsType != AdType.None && AdsInterop.manager is { } manager && manager.IsEnabled(currentAdsType);
            if (enabledTypeToggle == null)
                return;

            // The toggle's flag follows the back end; the back end hears nothing of it.
            headerRefreshing = true;
            enabledTypeToggle.IsOn = enabled;
            headerRefreshing = false;
        }
    }
}
