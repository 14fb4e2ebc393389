namespace Qor.ADS;

/// <summary>One row of the ads test screen: a network's live state for one ad type, and a button that shows its ad.</summary>
public sealed class ElementMediationTest : Component
{
    public const string separator = " | ";
    private const string NoFault = "Works correctly";

    public Label? label;
    public Label? error;
    public Button? show;
    public AdType type;
    public string network = "";

    /// <summary>The identifier of the state shown.</summary>
    public string target = "";

    /// <summary>Shows the state of the network's first entry with a cached ad, else of its last one.</summary>
    public void RefreshStatus()
    {
        label?.Text = network + separator + type;
        SetShowable(false);
        foreach (var state in AdsManager.GetAdStatus(type))
        {
            if (state == null || state.GetNetwork() != network)
                continue;
            RefreshStatus(state);
            if (IsShowable)
                break;
        }
    }

    /// <summary>Shows one state: whether its ad can be shown, and its fault, if any.</summary>
    public void RefreshStatus(IAdStatus state)
    {
        SetShowable(state.IsReady());
        string? fault = state.GetError();
        string note = !string.IsNullOrEmpty(fault) ? fault
            : state.status == AdStatus.Idle && IsShowable ? NoFault
            : "";
        error?.Text = state.status + separator + note;
        target = state.GetIdentifier();
    }

    /// <summary>Shows this network's ad; the button stays off until a state offers another one.</summary>
    public void Show()
    {
        AdsManager.Show(type, network);
        SetShowable(false);
    }

    protected override void OnStart()
    {
        AdsManager.OnStatusChanged += OnStatusChanged;
        show?.Clicked += Show;
        RefreshStatus();
    }

    protected override void OnDestroy()
    {
        AdsManager.OnStatusChanged -= OnStatusChanged;
        show?.Clicked -= Show;
    }

    private bool IsShowable => show?.Interactable == true;

    private void SetShowable(bool showable) => show?.Interactable = showable;

    private void OnStatusChanged(IAdStatus state)
    {
        if (state.GetAdType() != type || state.GetNetwork() != network)
            return;
        if (!IsShowable)
            RefreshStatus(state);
        else if (state.GetIdentifier() == target)
            RefreshStatus();
    }
}
