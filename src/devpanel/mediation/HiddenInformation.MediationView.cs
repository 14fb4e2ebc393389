namespace Qor;

public sealed partial class HiddenInformation
{
    public sealed partial class HiddenWindow
    {
        /// <summary>
        /// The rows of one ad type: for each entry of its mediation order, a status line over the entry's arguments. A tap
        /// on a row switches that network's ignore mode.
        /// </summary>
        public sealed class MediationView
        {
            // Rows are this high and this far apart; the arguments fit between these letter sizes.
            private const float RowHeight = 60;
            private const float RowStep = 64;
            private const float ArgumentsMinSize = 7;
            private const float ArgumentsMaxSize = 20;

            private static readonly Color InterstitialTint = new(0.9f, 1, 1);
            private static readonly Color RewardedTint = new(0.9f, 0.9f, 1);
            private static readonly Color OtherTint = new(1, 1, 0.9f);

            /// <summary>The ad type.</summary>
            public readonly AdType type;

            /// <summary>The view's root under the window's content.</summary>
            public readonly SceneObject container;

            /// <summary>The view's rectangle.</summary>
            public readonly UiRect transform;

            /// <summary>The status line of each row.</summary>
            public readonly List<Label> elements = [];

            /// <summary>The live states that the view was built from, in mediation order.</summary>
            public List<IAdStatus?> status = [];

            private IList<IMediationInfo?> order = [];

            public MediationView(AdType type, UiRect parent)
            {
                this.type = type;
                container = AddObject("Ads" + type, parent, 0, 1, 1, 1, default, 0.5f, 1, out transform);
            }

            /// <summary>Builds a row for each state from a height of the content down; returns the height below the last.</summary>
            public float CreateView(float position, IList<IAdStatus?> states)
            {
                status = [.. states];
                order = AdsManager.GetAdOrder(type);
                for (var i = 0; i < status.Count; i++)
                {
                    var index = i;
                    var row = AddObject("NetworkOne", transform, 0, 1, 1, 1, new Rect(0, -position, 0, RowHeight), 0.5f, 1, out var rowRect);
                    row.Add(new PointerClickHandler()).OnClick(() => TogleIgnoreMode(index));
                    row.Add(new Image { Color = Tint });

                    var line = AddText(rowRect, 0, 0.5f, 1, 1, default);
                    line.Text = GetStatusInfo(status[i], i, Entry(i));
                    elements.Add(line);

                    var arguments = AddText(rowRect, 0, 0, 1, 0.5f, default);
                    arguments.Text = OneLine(Entry(i)?.arguments ?? "");
                    (arguments.MinSize, arguments.MaxSize) = (ArgumentsMinSize, ArgumentsMaxSize);
                    position += RowStep;
                }
                return position;
            }

            /// <summary>Rewrites the rows from fresh states of the type.</summary>
            public void Refresh(IList<IAdStatus?> fresh)
            {
                for (var i = 0; i < fresh.Count && i < elements.Count; i++)
                    elements[i].Text = GetStatusInfo(fresh[i], i, Entry(i));
            }

            /// <summary>Rewrites the row of an order entry; false when the view has no such row.</summary>
            public bool RefreshRow(string identifier)
            {
                for (var i = 0; i < status.Count && i < order.Count; i++)
                {
                    if (order[i]?.identifier != identifier)
                        continue;
                    if (status[i] is { } state && i < elements.Count)
                        elements[i].Text = GetStatusInfo(state, i, order[i]);
                    return true;
                }
                return false;
            }

            /// <summary>Switches the ignore mode of a row's network.</summary>
            public void TogleIgnoreMode(int index)
            {
                if (index >= 0 && index < status.Count)
                    status[index]?.ToggleIgnoreMode();
            }

            /// <summary>Switches the ignore mode of every network of the view.</summary>
            public void ToggleAll()
            {
                foreach (var state in status)
                    state?.ToggleIgnoreMode();
            }

            private Color Tint => type switch
            {
                AdType.Interstitial => InterstitialTint,
                AdType.Rewarded => RewardedTint,
                _ => OtherTint,
            };

            private IMediationInfo? Entry(int index) => index < order.Count ? order[index] : null;
        }
    }
}
