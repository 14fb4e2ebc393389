namespace Qor.ADS;

/// <summary>The state of one network's ad slot, and of a network's set-up.</summary>
public enum AdStatus : byte
{
    Idle = 0,
    Loading = 1,
    Timeout = 2,
    Error = 3,
    Pending = 4,
    InitFailed = 5,
    NotSupportedType = 6,
    Ignored = 7,
    Skiped = 8,
    FirstStart = 9,
    Cached = 10,
}

/// <summary>The live state of one entry of the mediation order, as the diagnostic screens list it.</summary>
public interface IAdStatus
{
    AdType GetAdType();

    AdStatus status { get; }

    /// <summary>The order entry's identifier.</summary>
    string GetIdentifier();

    string GetNetwork();

    /// <summary>The network SDK's version text.</summary>
    string GetMediationInfo();

    /// <summary>The last message, or null.</summary>
    string? GetError();

    /// <summary>Whether an ad is cached.</summary>
    bool IsReady();

    /// <summary>Takes the entry out of the waterfall, or puts it back.</summary>
    void ToggleIgnoreMode();

    string GetLoadingMode();
}

/// <summary>The diagnostic side of an ads back end.</summary>
public interface IAdsInternalManager : IAdsManager
{
    string GetInfoLastActiveAd(AdType type);

    IList<IAdStatus?> GetAdMediationStatus(AdType type);

    IList<IMediationInfo?> GetAdMediationOrder(AdType type);
}
