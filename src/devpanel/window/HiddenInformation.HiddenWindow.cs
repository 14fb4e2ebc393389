using Qor.PopularNotify;

namespace Qor;

public sealed partial class HiddenInformation
{
    /// <summary>
    /// The developer panel: a full-screen window with a scrolling content of facts about the app and its ads, rows of
    /// tests and switches, the results of the last ad tests and the live mediation state of one ad type at a time, with a
    /// bar to page between the types. It is built over four frames; "Close" loads the scene that was left.
    /// </summary>
    public sealed partial class HiddenWindow : CanvasConstructor
    {
        public const string CanvasName = "HiddenInfo";

        /// <summary>The width kept free for the scroll bar.</summary>
        public const float rightScrollOffset = 25;

        /// <summary>The height of the paging bar, and of the room kept for it under the content.</summary>
        public const float controllsHeigh = 70;

        /// <summary>The panel's screen part above the room kept for a banner at the bottom or the top.</summary>
        public const float BannerRoom = 0.17f;

        // The content, from its top: the first line's offset, a line of the facts, the block of controls, a result line.
        private const float FirstLineOffset = 5;
        private const float InfoLineHeight = 30;
        private const float InfoMaxFontSize = 30;
        private const float ControlsHeight = 400;
        private const float ResultLineHeight = 32;
        private const float StartContentHeight = 1000;
        private const float ScrollBarWidth = 25;
        private const string FrameworkVersion = "6.0.6";

        private static readonly Color Background = new(0, 0.208f, 0.208f, 1);
        private static readonly Color ScrollTrack = new(1, 1, 1, 0.7f);
        private static readonly Color ScrollHandle = new(0.63f, 1, 0.63f, 1);

        /// <summary>The scene that "Close" loads.</summary>
        public string backToSceneName;

        /// <summary>The scroll view's content.</summary>
        public UiRect mainContentTran = null!;

        /// <summary>The scroll view, whose element is <see cref="mainScrollTran"/>.</summary>
        public ScrollView mainScrollRect = null!;

        public UiRect mainScrollTran = null!;

        /// <summary>The routine that builds the window, one part a frame.</summary>
        public readonly Routine building;

        // Where the next part of the content goes, from its top.
        private float contentHeight = FirstLineOffset;

        public HiddenWindow(string backToSceneName) : base(CanvasName, NewCanvas(CanvasName))
        {
            currentAdsType = AdType.None;
            mediationViews = [];
            this.backToSceneName = backToSceneName;
            var camera = new SceneObject("Camera") { Tag = Camera.MainTag };
            camera.Add<Camera>();
            camera.Add<AudioListener>();
            baseObject.Add(new Lifetime { window = this });
            building = CoroutineHandler.Start(Build());
        }

        /// <summary>The height of the content built so far.</summary>
        public float ContentHeight => contentHeight;

        private IEnumerator Build()
        {
            BuildInformation();
            yield return null;
            if (!baseObject.IsAlive())
                yield break;
            BuildControls();
            yield return null;
            if (!baseObject.IsAlive())
                yield break;
            BuildResults();
            yield return null;
            if (!baseObject.IsAlive())
                yield break;
            BuildMediation();
        }

        /// <summary>The first frame: the backdrop, the scroll view with its bar, and the block of facts.</summary>
        private void BuildInformation()
        {
            baseObject.Add(new Image { Color = Background });
            mainContentTran = AddRectView(baseTran, StartContentHeight, out mainScrollTran);
            (mainScrollTran.AnchorMin, mainScrollTran.AnchorMax, mainScrollTran.SizeDelta) = (new Vector2(0, BannerRoom), Vector2.One, Vector2.Zero);
            mainScrollRect = mainScrollTran.Owner.Require<ScrollView>();
            mainContentTran.AnchoredPosition = new Vector2(-rightScrollOffset / 2, 0);

            var bar = AddObject("Scroll", mainScrollTran, 1, 0, 1, 1, new Rect(0, 0, ScrollBarWidth, 0), 1, 0.5f, out var barRect);
            bar.Add(new Image { Color = ScrollTrack });
            AddObject("Handle", barRect, 0, 0, 0, 0, default, 0.5f, 0.5f, out var handle).Add(new Image { Color = ScrollHandle });
            bar.Add(new Scrollbar { View = mainScrollRect, Handle = handle, HideWhenFits = true });

            var text = BuildInformationText();
            var info = AddObject("Information", mainContentTran, 0, 1, 1, 1, new Rect(0, -FirstLineOffset, 0, 0), 0.5f, 1, out var infoRect);
            info.Add(new Label
            {
                Text = text,
                Alignment = Align.UpperCenter,
                Color = Color.White,
                BestFit = true,
                MaxSize = InfoMaxFontSize,
                OutlineWidth = 1,
            });
            contentHeight += InfoLineHeight * text.Split('\n').Length;
            infoRect.SizeDelta = new Vector2(0, contentHeight);
        }

        /// <summary>The facts: versions, the ads set-up, the analytics id, the rating and the saved notifications.</summary>
        public static string BuildInformationText()
        {
            var rating = PopularityRating.Builder();
            var position = rating?.GetLastRatingPosition() ?? PopularityRating.NOT_POPULAR;
            rating?.Dispose();
            var notifications = (NativeNotifications.GetAllSavedNotifications() ?? "").TrimEnd('\n');
            return ConstSettings.GetApplicationAlias() + ": <b>" + App.Version + "</b>"
                + "\n" + App.EngineName + " v: <b>" + App.EngineVersion + "</b> Pendra v: <b>" + FrameworkVersion + "</b>"
                + "\nChildren:<b>" + (AdsSettings.Content.IsTaggedForChildren() ? "True" : "False")
                + "</b>|Ads location:<b>" + AdsSettings.GetLocation()
                + "</b>|Intr sec:<b>" + Invariant.Text(AdsSettings.GetInterstitialInterval())
                + "</b>|LoadMode:<b>" + AdsSettings.loadingMode + "</b>"
                + "\nGoogle Analytics ID: <b>" + QorSettings.settings.analytics_id + "</b>"
                + "\nRating:<b>" + (position is >= 1 and <= 7 ? Invariant.Text(position) : "Not popular") + "</b>"
                + "\n" + notifications;
        }

        /// <summary>Takes a part of the content's height, from its top, for the next part; returns where it begins.</summary>
        private float Take(float height)
        {
            var top = contentHeight;
            contentHeight += height;
            return top;
        }

        /// <summary>Sets the content's height; the scroll view's width less the bar's.</summary>
        private void SetContentHeight(float height) => mainContentTran.SizeDelta = new Vector2(-rightScrollOffset, height);

        /// <summary>Ends the window's ties to the rest of the game when its scene goes, however it goes.</summary>
        private sealed class Lifetime : Component
        {
            public HiddenWindow? window;

            protected override void OnDestroy() => window?.UnsubscribeEvents();
        }
    }
}
