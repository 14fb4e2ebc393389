namespace Qor.ADS;

/// <summary>One entry of the mediation order, as both back ends show it.</summary>
public interface IMediationInfo
{
    string network { get; }

    string label { get; }

    /// <summary>The network's arguments: a JSON text, or "DEMO".</summary>
    string arguments { get; }

    /// <summary>The network, and the label after an underscore when there is one.</summary>
    string identifier { get; }

    /// <summary>The priority level; higher levels are requested first.</summary>
    int lvl { get; }

    /// <summary>Sets the load mode, unless one was set before.</summary>
    void SetLoadingModeDefault(LoadingNetMode mode);

    bool IsDemo();

    /// <summary>Reads the arguments as JSON.</summary>
    T ParseArgs<T>();
}

/// <summary>One entry of the mediation order, as the settings and the downloaded order write it.</summary>
public sealed partial class MediationInfo : IMediationInfo
{
    public const string DemoSettings = "DEMO";
    public const string EndlessLabel = "Endless";

    public string net = "";
    public string label = "";
    public string? settings = "";
    public int lvl;
    public LoadingNetMode load_mode;
    public string blacklist_os = "";

    public MediationInfo()
    {
    }

    public MediationInfo(string net) => this.net = net;

    public MediationInfo(string net, string label, string settings, int lvl = 0) =>
        (this.net, this.label, this.settings, this.lvl) = (net, label, settings, lvl);

    public string identifier => string.IsNullOrEmpty(label) ? net : net + "_" + label;

    string IMediationInfo.network => net;

    string IMediationInfo.label => label;

    string IMediationInfo.arguments => settings ?? "";

    int IMediationInfo.lvl => lvl;

    /// <summary>The fallback entry of the maker's own network, requested last.</summary>
    public static MediationInfo CreateQorTargetLow() => new(AdNetwork.QorTarget, EndlessLabel, "");

    public void SetLoadingModeDefault(LoadingNetMode mode)
    {
        if (load_mode == LoadingNetMode.Unknown)
            load_mode = mode;
    }

    public bool IsDemo() => settings == DemoSettings;

    public T ParseArgs<T>() => Json.Parse<T>(settings ?? "");

    public override bool Equals(object? obj) => obj is MediationInfo other && other.net == net && other.label == label;

    public override int GetHashCode() => identifier.GetHashCode(StringComparison.Ordinal);

    public override string ToString() =>
        string.IsNullOrEmpty(settings) ? identifier + " with no settings" : identifier + " with " + settings;
}
