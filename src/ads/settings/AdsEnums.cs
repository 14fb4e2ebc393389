namespace Qor.ADS;

/// <summary>How eagerly the waterfall loads, from many quick requests to few slow ones.</summary>
public enum LoadingManagerMode : byte
{
    FastestRequests = 0,
    FastRequests = 1,
    Optimal = 2,
    HighePerformance = 3,
    HighestPerformance = 4,
}

/// <summary>How the entries of one network share it while they load.</summary>
public enum LoadingNetMode : byte
{
    Unknown = 0,
    Default = 1,

    /// <summary>One entry of the network loads at a time.</summary>
    SingleRequest = 2,

    /// <summary>The network stays taken from the request until the ad is closed, fails or is cancelled.</summary>
    SingleCache = 3,
}

/// <summary>The highest content rating of the ads that may be shown.</summary>
public enum ContentRating : byte
{
    None = 0,
    G = 1,
    PG = 2,
    T = 3,
    MA = 4,
}

/// <summary>Names of the ad networks that order entries may name.</summary>
public static class AdNetwork
{
    public const string Facebook = "Facebook";
    public const string Applovin = "AppLovin";
    public const string MyTarget = "myTarget";
    public const string InMobi = "InMobi";
    public const string MobFox = "MobFox";
    public const string Chartboost = "Chartboost";
    public const string Vungle = "Vungle";
    public const string Kidoz = "Kidoz";
    public const string StartApp = "StartApp";
    public const string AppBrain = "AppBrain";
    public const string EngineAds = "EngineAds";
    public const string SuperAwesome = "SuperAwesome";
    public const string AdColony = "AdColony";
    public const string Admob = "AdMob";
    public const string IronSource = "IronSource";
    public const string Yandex = "Yandex";
    public const string QorTarget = "QorTarget";
    public const string Dummy = "Dummy";
}
