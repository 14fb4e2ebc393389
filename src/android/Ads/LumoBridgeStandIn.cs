namespace Tumbolino.Android;

/// <summary>
/// Stands in for the mediation SDK's engine bridge. It keeps one placeholder network per ad type, loads a plain ad for each
/// enabled type a little after the last one was used, shows it over the game until it is closed with a click, and calls
/// back on a thread of its own.
/// </summary>
[JavaName("com.lumoads.ads.android.engine.LumoBridge")]
public sealed class LumoBridgeStandIn
{
    private const int Banner = 0;
    private const int Interstitial = 1;
    private const int Rewarded = 2;

    private readonly SdkSlot[] _slots = [new(Banner, "banner"), new(Interstitial, "interstitial"), new(Rewarded, "rewarded")];
    private readonly List<JavaProxy> _listeners = [];
    private readonly Dictionary<int, string> _lastShown = [];
    private int _enabled;

    public LumoBridgeStandIn(string? appId, int adTypes, string engineVersion)
    {
        _enabled = adTypes;
        var screen = new SceneObject("[Android] Lumo SDK");
        screen.KeepAcrossScenes();
        Screen = screen.Add<SdkScreen>();
        Screen.Bridge = this;
        Log.Info($"Lumo SDK stand-in started for engine {engineVersion}");
    }

    /// <summary>Seconds of unscaled time that loading an ad takes.</summary>
    public static float LoadSeconds { get; set; } = 2;

    internal SdkScreen Screen { get; }

    internal IReadOnlyList<SdkSlot> Slots => _slots;

    public void AddStatusChangedListener(JavaProxy listener) => _listeners.Add(listener);

    /// <summary>Shows the cached ad of a full-screen type; without one the callback hears of the failure.</summary>
    public void Show(int type, JavaProxy callback)
    {
        if (Slot(type) is not { Cached: true, IsIgnored: false } slot || !IsEnabled(type))
        {
            SdkThread.Call(callback, "onShowFailed", "No fill");
            return;
        }
        slot.Spent();
        _lastShown[type] = slot.GetIdentifier();
        Screen.Open(slot, callback);
        Changed(slot);
        SdkThread.Call(callback, "onShown", slot);
    }

    public bool IsAdReady(int type) => Slot(type) is { Cached: true } && IsEnabled(type);

    public bool IsEnabled(int type) => (_enabled & (1 << type)) != 0;

    public void EnableAd(int type, bool enabled) => _enabled = enabled ? _enabled | (1 << type) : _enabled & ~(1 << type);

    public string GetLastActiveMediation(int type) => _lastShown.GetValueOrDefault(type, "");

    public SdkList GetMediationStatus(int type) => new(Slot(type) is { } slot ? [slot] : []);

    public SdkList GetMediationOrder(int type) => new(Slot(type) is { } slot ? [slot] : []);

    public int GetEnabledAdTypes() => _enabled;

    /// <summary>Tells the status listeners of a slot's new state, on the SDK's thread.</summary>
    internal void Changed(SdkSlot slot)
    {
        foreach (var listener in _listeners)
            SdkThread.Call(listener, "onAdStatusChanged", slot);
    }

    private SdkSlot? Slot(int type) => type is >= 0 and < 3 ? _slots[type] : null;
}

/// <summary>Stands in for the SDK's banner view, which sits at a screen edge.</summary>
[JavaName("com.lumoads.ads.android.engine.LumoBanner")]
public sealed class LumoBannerStandIn(LumoBridgeStandIn bridge)
{
    private const int Undefined = 9;

    public int Position { get; private set; } = 3;

    public int Width { get; private set; } = 320;

    public int Height { get; private set; } = 50;

    internal bool Visible { get; private set; }

    /// <summary>An undefined position keeps the last one.</summary>
    public void SetPosition(int position)
    {
        if (position != Undefined)
            Position = position;
    }

    /// <summary>A size of (0, 0) keeps the last one.</summary>
    public void SetSize(int w, int h)
    {
        if (w > 0 && h > 0)
            (Width, Height) = (w, h);
    }

    public void Show()
    {
        Visible = true;
        bridge.Screen.Banner = this;
    }

    public void Hide() => Visible = false;

    public int GetWidth() => Width;

    public int GetHeight() => Height;

    public int GetPostion() => Position;
}
