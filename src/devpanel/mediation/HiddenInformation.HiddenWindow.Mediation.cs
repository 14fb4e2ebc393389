namespace Qor;

public sealed partial class HiddenInformation
{
    public sealed partial class HiddenWindow
    {
        // The ad types in ascending order, walked without allocating on every refresh.
        private static readonly AdType[] AdTypes = Enum.GetValues<AdType>();

        /// <summary>The ad type whose view is shown; <see cref="AdType.None"/> while none is.</summary>
        public AdType currentAdsType;

        /// <summary>One view for each ad type that has networks, in ascending order of the types.</summary>
        public SortedDictionary<AdType, MediationView> mediationViews;

        /// <summary>Builds a view for every ad type with networks and shows the first; returns the bottom of the longest.</summary>
        public float CreateAllMediation()
        {
            currentAdsType = AdType.None;
            mediationViews.Clear();
            var bottom = mediationPosition;
            if (AdsInterop.manager != null)
            {
                foreach (var type in AdTypes)
                {
                    var states = AdsManager.GetAdStatus(type);
                    if (type == AdType.None || states.Count == 0)
                        continue;
                    var view = new MediationView(type, mainContentTran);
                    bottom = MathF.Max(bottom, view.CreateView(mediationPosition, states));
                    mediationViews[type] = view;
                    if (currentAdsType == AdType.None)
                        currentAdsType = type;
                    else
                        view.container.Active = false;
                }
            }
            UpdateAdsHeaderLabel();
            return bottom;
        }

        /// <summary>Every five seconds: rewrites the rows from the live states, or builds the views when there are none yet.</summary>
        public void UpdateAdStatus()
        {
            if (AdsInterop.manager == null)
                return;
            if (mediationViews.Count == 0)
            {
                BuildViewsLate();
                return;
            }
            foreach (var type in AdTypes)
            {
                var states = AdsManager.GetAdStatus(type);
                if (states.Count == 0)
                    break;
                if (mediationViews.TryGetValue(type, out var view))
                    view.Refresh(states);
            }
        }

        /// <summary>A network's state changed: its row is rewritten, or its type's view rebuilt when it has no row.</summary>
        public void OnAdStatusChanged(IAdStatus status)
        {
            // The facade hands the event on from the main thread; should a back end ever raise it elsewhere, the rows
            // are still only touched there.
            if (!FrameLoop.OnMainThread)
            {
                NextFrameCall.Add(() => OnAdStatusChanged(status));
                return;
            }
            if (AdsInterop.manager == null)
                return;
            if (mediationViews.Count == 0)
                BuildViewsLate();
            if (mediationViews.TryGetValue(status.GetAdType(), out var view) && view.RefreshRow(status.GetIdentifier()))
                return;
            CreateMediationView(status.GetAdType());
        }

        /// <summary>Builds a type's view anew, or drops it when the type has lost its networks.</summary>
        public void CreateMediationView(AdType type)
        {
            if (mediationViews.TryGetValue(type, out var old))
                old.container.Destroy();
            var states = AdsManager.GetAdStatus(type);
            if (states.Count > 0)
            {
                var view = new MediationView(type, mainContentTran);
                var bottom = view.CreateView(mediationPosition, states);
                if (mainContentTran.Size.Y < bottom + controllsHeigh)
                    SetContentHeight(bottom + controllsHeigh);
                mediationViews[type] = view;

                // Only the shown type's rows may be seen, or the new rows would lie over the shown ones.
                if (currentAdsType == AdType.None)
                {
                    currentAdsType = type;
                    UpdateAdsHeaderLabel();
                }
                view.container.Active = type == currentAdsType;
                return;
            }

            mediationViews.Remove(type);
            if (mediationViews.Count > 0 && type != currentAdsType)
                return;
            currentAdsType = mediationViews.Count > 0 ? mediationViews.Keys.Last() : AdType.None;
            if (currentAdsType != AdType.None)
                mediationViews[currentAdsType].container.Active = true;
            UpdateAdsHeaderLabel();
        }

        /// <summary>"Right": the next type's view, after the last the first.</summary>
        public void OnSwapAdsRight() => Page(+1);

        /// <summary>"Left": the previous type's view, before the first the last.</summary>
        public void OnSwapLeft() => Page(-1);

        /// <summary>Not bound to a control: switches the ignore mode of every network of the shown type.</summary>
        public void OnToggleAllAds()
        {
            if (mediationViews.TryGetValue(currentAdsType, out var view))
                view.ToggleAll();
        }

        private void BuildViewsLate() => SetContentHeight(CreateAllMediation() + controllsHeigh);

        private void Page(int step)
        {
            if (currentAdsType == AdType.None || !mediationViews.TryGetValue(currentAdsType, out var shown))
                return;
            shown.container.Active = false;
            var types = mediationViews.Keys.ToList();
            var next = (types.IndexOf(currentAdsType) + step + types.Count) % types.Count;
            currentAdsType = types[next];
            mediationViews[currentAdsType].container.Active = true;
            UpdateAdsHeaderLabel();
        }
    }
}
