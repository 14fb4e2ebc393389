namespace Qor.ADS;

/// <summary>One ad network of the built-in core: its provider, its set-up with a time-out, and the managers waiting for it.</summary>
public sealed class NetworkWrapper : IAdProviderListener
{
    /// <summary>Seconds of real time that a network's set-up may take.</summary>
    public static float init_time_cancel = 5;

    public readonly IAdProvider? provider;
    public readonly MediationInfo? info;
    public string? error_message;

    private readonly HashSet<AdBaseManager> call_on_init = [];
    private volatile AdStatus _state;

    public NetworkWrapper(IAdProvider provider, MediationInfo info) => (this.provider, this.info, _state) = (provider, info, AdStatus.Pending);

    /// <summary>A network that cannot serve, with the reason.</summary>
    public NetworkWrapper(MediationInfo? info, string message) => (this.info, error_message, _state) = (info, message, AdStatus.InitFailed);

    public AdStatus state => _state;

    public void SubscribeOnInit(AdBaseManager manager) => call_on_init.Add(manager);

    public string GetName() => info != null ? "[" + info.net + "] " : provider != null ? "[" + provider.GetType().Name + "] " : "";

    /// <summary>Starts the provider's set-up once; it is given up after the time-out.</summary>
    public void Init()
    {
        if (_state != AdStatus.Pending || provider == null)
            return;
        _state = AdStatus.Loading;
        AdsManager.Log("Try init\t" + GetName());
        try
        {
            provider.InitMain(this);
            if (_state == AdStatus.Loading)
                DelayedCallHandler.DelayedCall(InitCancelByTime, init_time_cancel);
        }
        catch (Exception e)
        {
            Utils.LogException(e, AdsSettings.error_tag + "Try init\t" + GetName());
            (error_message, _state) = (e.Message, AdStatus.InitFailed);
            NextFrameCall.Add(CallManagersOnInit);
        }
    }

    /// <summary>Reported by the provider, from any thread; a late answer after the time-out still counts.</summary>
    public void OnInitialized(bool success, string message)
    {
        if (success)
        {
            _state = AdStatus.Idle;
            AdsManager.Log("Initialization\t" + GetName() + "successed " + message);
            NextFrameCall.Add(CallManagersOnInitAndClear);
        }
        else
        {
            error_message = message;
            _state = AdStatus.InitFailed;
            AdsManager.LogError("Initialization\t" + GetName() + "failed: " + message);
            NextFrameCall.Add(CallManagersOnInit);
        }
    }

    public void OnInitializeDone() => OnInitialized(true, "");

    public void Log(string message) => AdsManager.Log("Internal\t" + GetName() + message);

    public void Warning(string message) => AdsManager.LogWarning("Internal\t" + GetName() + message);

    public void InitCancelByTime()
    {
        if (_state != AdStatus.Loading)
            return;
        (error_message, _state) = ("canceld by time out", AdStatus.Timeout);
        AdsManager.LogError("Initialization\t" + GetName() + "canceld by time out");
        CallManagersOnInit();
    }

    /// <summary>Lets every waiting manager run a pass.</summary>
    public void CallManagersOnInit()
    {
        foreach (var manager in call_on_init.ToArray())
        {
            if (info != null)
                manager.ReleaseNetwork(info.net);
            manager.UpdateStack();
        }
    }

    public void CallManagersOnInitAndClear()
    {
        CallManagersOnInit();
        call_on_init.Clear();
    }
}
