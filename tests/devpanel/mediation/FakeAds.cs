using Qor.ADS;

namespace Tumbolino.DevPanel.Tests;

/// <summary>An ads back end whose mediation orders and network states a test sets up and changes as it likes.</summary>
public sealed class FakeAds : IAdsInternalManager
{
    private readonly Dictionary<AdType, List<FakeStatus>> _states = [];
    private readonly HashSet<AdType> _enabled = [AdType.Small, AdType.Interstitial, AdType.Rewarded, AdType.Native];

    /// <summary>Installs a back end behind the contract in place of the real one.</summary>
    public static FakeAds Install()
    {
        var ads = new FakeAds();
        AdsInterop.manager = ads;
        return ads;
    }

    /// <summary>Gives a type networks of these identifiers, all idle.</summary>
    public List<FakeStatus> Serve(AdType type, params string[] networks)
    {
        var states = _states[type] = [.. networks.Select(network => new FakeStatus(type, network))];
        return states;
    }

    public void Drop(AdType type) => _states.Remove(type);

    public bool ShowAd(AdType type, string? network) => false;

    public bool HideAd(AdType type) => false;

    public bool IsAdLoaded(AdType type) => false;

    public bool IsEnabled(AdType type) => _enabled.Contains(type);

    public void SetEnabled(AdType type, bool enabled)
    {
        if (enabled)
            _enabled.Add(type);
        else
            _enabled.Remove(type);
    }

    public void SetMutedAdSounds(bool muted)
    {
    }

    public string GetInfoLastActiveAd(AdType type) => "";

    public IList<IAdStatus?> GetAdMediationStatus(AdType type) =>
        _states.TryGetValue(type, out var states) ? [.. states] : [];

    public IList<IMediationInfo?> GetAdMediationOrder(AdType type) =>
        _states.TryGetValue(type, out var states) ? [.. states.Select(state => (IMediationInfo?)state.Entry)] : [];
}

/// <summary>One network's state, which a test sets; switching the ignore mode reports the change as the real core does.</summary>
public sealed class FakeStatus(AdType type, string network) : IAdStatus
{
    public MediationInfo Entry { get; } = new(network, "", "{\"id\":\n\"" + network + "\"}");

    public AdStatus status { get; set; }

    public bool Ready { get; set; }

    public string Version { get; set; } = "1.0";

    public string? Error { get; set; }

    public AdType GetAdType() => type;

    public string GetIdentifier() => Entry.identifier;

    public string GetNetwork() => network;

    public string GetMediationInfo() => Version;

    public string? GetError() => Error;

    public bool IsReady() => Ready;

    public void ToggleIgnoreMode()
    {
        status = status == AdStatus.Ignored ? AdStatus.Idle : AdStatus.Ignored;
        AdsManager.ChangeAdStatus(this);
    }

    public string GetLoadingMode() => "";

    /// <summary>Changes the state and reports it.</summary>
    public void Report(AdStatus now)
    {
        status = now;
        AdsManager.ChangeAdStatus(this);
    }
}
