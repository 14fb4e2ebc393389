namespace Qor;

public sealed partial class HiddenInformation
{
    public sealed partial class HiddenWindow
    {
        /// <summary>"Debug Ads".</summary>
        public Toggle? debugToggle;

        /// <summary>"Ad Bot|Top": on while the banner goes to the bottom.</summary>
        public Toggle? bannerDownToggle;

        /// <summary>The results of the last interstitial and rewarded tests.</summary>
        public Label? lastInterstitialInfo, lastRewardedInfo;

        /// <summary>The second frame: four rows of tests and switches.</summary>
        private void BuildControls()
        {
            var block = AddVertical(mainContentTran);
            (block.AnchorMin, block.AnchorMax, block.Pivot) = (new Vector2(0, 1), Vector2.One, new Vector2(0, 1));
            (block.AnchoredPosition, block.SizeDelta) = (new Vector2(0, -Take(ControlsHeight)), new Vector2(0, ControlsHeight));

            var tests = AddHorizontal(block);
            AddButton(tests, "Rate app", RateApp);
            AddToggle(tests, "Time Helper", Stage.FindAll<TimeHelper>().Count > 0, ToggleTimeHelper);
            AddButton(tests, "Test Push", CallNotification);
            AddButton(tests, "Close", CloseWindow);

            var switches = AddHorizontal(block);
            AddToggle(switches, "Enable Music", !AudioController.GetGroup(StreamGroup.MUSIC).IsMuted(), EnableMusic);
            debugToggle = AddToggle(switches, "Debug Ads", AdsSettings.IsNativeDebugEnabled(), (_, on) => AdsSettings.SetNativeDebug(on));
            AddToggle(switches, "Unlock progress", QorSettings.isUnlockedProgress, (_, on) => QorSettings.isUnlockedProgress = on);

            var adTests = AddHorizontal(block);
            AddButton(adTests, "Interstitial", OnShowInterstitial);
            AddButton(adTests, "Rewarded", OnShowRewarded);
            AddToggle(adTests, "Small Banner", AdsManager.smallBannerLifecycle?.IsVisible() == true, OnToggledBanner);

            var banner = AddHorizontal(block);
            bannerDownToggle = AddToggle(banner, "Ad Bot|Top", true, MoveBannerTopBot);
            AddButton(banner, "Ad Left", MoveBannerLeft);
            AddButton(banner, "Ad Center", MoveBannerCenter);
            AddButton(banner, "Ad Right", MoveBannerRight);
        }

        /// <summary>The third frame: the lines that tell the results of the ad tests.</summary>
        private void BuildResults()
        {
            lastInterstitialInfo = ResultLine("Last Ad Info");
            UpdateLastInterInfo();
            lastRewardedInfo = ResultLine("Last rewarded Info");
            OnRewardedrResult("");
        }

        private Label ResultLine(string name)
        {
            AddObject(name, mainContentTran, 0, 1, 1, 1, new Rect(0, -Take(ResultLineHeight), 0, ResultLineHeight), 0.5f, 1, out var line);
            var text = AddText(line, 0.25f, 0, 1, 1, default);
            (text.Color, text.Alignment) = (Color.White, Align.MiddleLeft);
            return text;
        }

        /// <summary>"Rate app": the store page of this app.</summary>
        public static void RateApp() => App.OpenLink(ConstSettings.GetApplicationMarketURL());

        /// <summary>"Time Helper": puts the helper on the service host, so that it stays across scenes, or takes it off.</summary>
        public void ToggleTimeHelper(ChangeToggle toggle, bool enabled)
        {
            if (enabled)
                ServiceContainer.AddComponent<TimeHelper>();
            else if (Stage.FindAll<TimeHelper>() is [var first, ..])
                first.Remove();
        }

        /// <summary>"Enable Music": mutes the music or lets it play, for this run only.</summary>
        public static void EnableMusic(ChangeToggle toggle, bool enabled) =>
            AudioController.GetGroup(StreamGroup.MUSIC).Mute(!enabled, false);

        /// <summary>"Close": back to the scene that was left, with a full pause before the next interstitial.</summary>
        public void CloseWindow()
        {
            Log.Info($"{LogPrefix}closed, back to '{backToSceneName}'");
            UnsubscribeEvents();
            AdsManager.ResetLastInterstitialTime();
            Stage.Load(backToSceneName);
        }

        /// <summary>Moves the content to its end.</summary>
        public void OnSwapDown() => mainContentTran.AnchoredPosition = mainContentTran.AnchoredPosition with { Y = mainContentTran.Size.Y };

        /// <summary>Moves the content to its start.</summary>
        public void OnSwapUp() => mainContentTran.AnchoredPosition = mainContentTran.AnchoredPosition with { Y = 0 };

        /// <summary>A type's name without its namespace, when it is long enough to have one worth cutting.</summary>
        public static string GetClassNameOnly(string? name)
        {
            const int ShortName = 13;
            if (string.IsNullOrEmpty(name))
                return "";
            return name.Length < ShortName ? name : name[(name.LastIndexOf('.') + 1)..];
        }
    }
}
