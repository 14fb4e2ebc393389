/*
 * Wraps Java objects of the ad SDK behind the IAdStatus and IMediationInfo interfaces. Each
 * wrapper holds one Java object and forwards its reads to Java methods by name. No result is
 * cached, so each read crosses the bridge again and may differ from the last.
 */
namespace Qor.ADS.Android;

/// <summary>One network state of the SDK, read through the Java bridge.</summary>
public sealed class AdStatusHandler(JavaObject obj) : IAdStatus
{
    public readonly JavaObject obj = obj;

    /// <summary>
    /// The Java enum's ordinal is cast straight to the C# enum, so the C# values must follow the
    /// Java declaration order: ordinal 2 becomes whichever member has the value 2.
    /// </summary>
    public AdStatus status => (AdStatus)obj.Call<JavaObject>("getStatus").Call<int>("ordinal");

    public AdType GetAdType() => (AdType)obj.Call<JavaObject>("getAdType").Call<int>("ordinal");

    public string GetError() => obj.Call<string>("getError");

    public string GetIdentifier() => obj.Call<string>("getidentifier");

    public string GetLoadingMode() => obj.Call<string>("getLoadingMode");

    public string GetMediationInfo() => obj.Call<string>("getVersionInfo");

    public string GetNetwork() => obj.Call<string>("getNetwork");

    public bool IsReady() => obj.Call<bool>("isAdCached");

    public void ToggleIgnoreMode() => obj.Call("toggleIgnoreMode");

    /// <summary>
    /// Two wrappers are equal when their Java objects are, and the hash comes from the same object
    /// so that it agrees with this.
    /// </summary>
    public override bool Equals(object? other) => other is AdStatusHandler handler && handler.obj.Equals(obj);

    public override int GetHashCode() => obj.GetHashCode();
}

/// <summary>One entry of the SDK's own mediation order.</summary>
public sealed class MediationInfo(JavaObject obj) : IMediationInfo
{
    public readonly JavaObject obj = obj;

    public string network => obj.Call<string>("getNet");

    public string label => obj.Call<string>("getLabel");

    public string arguments => obj.Call<string>("getSettings");

    public string identifier => obj.Call<string>("getIdentifier");

    public int lvl => obj.Call<int>("getLvl");

    public bool IsDemo() => obj.Call<bool>("isDemo");

    public void SetLoadingModeDefault(LoadingNetMode mode) => throw new NotImplementedException();

    public T ParseArgs<T>() => throw new NotImplementedException();

    public override bool Equals(object? other) => other is MediationInfo info && info.obj.Equals(obj);

    public override int GetHashCode() => obj.GetHashCode();
}
