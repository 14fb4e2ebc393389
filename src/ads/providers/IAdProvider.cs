namespace Qor.ADS;

/// <summary>The plug-in of one ad network: it sets the network up and makes one agent per order entry and ad type.</summary>
public interface IAdProvider
{
    /// <summary>Takes the settings of an order entry of the network.</summary>
    void PrepareSettings(IMediationInfo info);

    /// <summary>Starts the network's set-up, which it reports through the listener, from any thread.</summary>
    void InitMain(IAdProviderListener listener);

    AdBannerAgent? InitBanner(IMediationInfo info);

    AdAgent? InitInterstitial(IMediationInfo info);

    AdAgent? InitRewarded(IMediationInfo info);
}

/// <summary>Hears a provider's set-up; callable from any thread.</summary>
public interface IAdProviderListener
{
    void OnInitialized(bool success, string message);

    void OnInitializeDone();

    void Log(string message);

    void Warning(string message);
}

/// <summary>Declares the network that a provider class serves; the class also offers a public static "Create".</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class AdsProviderNetAttribute(string network, bool singleton = false) : Attribute
{
    /// <summary>The name of the static factory that each provider class offers.</summary>
    public const string method = "Create";

    public string network { get; } = network;

    public bool singleton { get; } = singleton;
}

/// <summary>Marks a class of a network's settings.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class AdsProviderSettingsAttribute(string network) : Attribute
{
    public string network { get; } = network;
}
