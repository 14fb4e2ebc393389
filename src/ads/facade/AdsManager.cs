namespace Qor.ADS;

/// <summary>
/// What the game and the framework ask of ads: it starts the back end, drives the small banner through its lifecycle,
/// paces interstitials, keeps the callbacks of rewarded ads and re-exposes the contract's events.
/// </summary>
public partial class AdsManager
{
    private const string LogTag = "Lumo ";
    private const float PaceTolerance = 0.1f;
    private const float BackEndStartDelay = 1;

    private static SmallBannerAdLifecycle? small_banner_lifecycle;
    private static SafeEvent<Action<IAdStatus>>? statusChanged;

    static AdsManager() => _ = new SmallBannerAdLifecycle();

    /// <summary>The small-banner lifecycle in force; the last one made registers itself here.</summary>
    public static SmallBannerAdLifecycle? smallBannerLifecycle
    {
        get => small_banner_lifecycle;
        internal set => small_banner_lifecycle = value;
    }

    /// <summary>A network's state changed; for the diagnostic screens, always on the main thread.</summary>
    public static event Action<IAdStatus> OnStatusChanged
    {
        add => statusChanged += value;
        remove => statusChanged -= value;
    }

    public static event Action<AdType, bool> OnAdsEnabled
    {
        add => AdsInterop.OnAdsEnabled += value;
        remove => AdsInterop.OnAdsEnabled -= value;
    }

    public static event Action OnInterstitialShown
    {
        add => AdsInterop.OnInterstitialShown += value;
        remove => AdsInterop.OnInterstitialShown -= value;
    }

    public static event Action OnInterstitialClosed
    {
        add => AdsInterop.OnInterstitialClosed += value;
        remove => AdsInterop.OnInterstitialClosed -= value;
    }

    public static event Action OnRewardedShown
    {
        add => AdsInterop.OnRewardedShown += value;
        remove => AdsInterop.OnRewardedShown -= value;
    }

    public static event Action OnRewardedClosed
    {
        add => AdsInterop.OnRewardedClosed += value;
        remove => AdsInterop.OnRewardedClosed -= value;
    }

    public static event Action OnRewardedComplete
    {
        add => AdsInterop.OnRewardedCompleted += value;
        remove => AdsInterop.OnRewardedCompleted -= value;
    }

    /// <summary>Whether anybody listens to the status event.</summary>
    internal static bool HasStatusSubscribers => statusChanged;

    /// <summary>Starts the ads back end and registers it behind the contract.</summary>
    [AwakeStatic]
    public static void ForceInitialize()
    {
        AwakeStatic.Done(typeof(AdsManager));
        if (AdsInterop.manager != null || AdsSettings.IsWaitConsentToInitialize())
            return;

        // The remote values are read now, so that the pause and the blacklist hold from the first request.
        AdsSettings.Remote.Refresh();
        if (App.Platform == Platform.Android)
        {
            AdsInterop.manager = new Android.LumoBridge(null, AdsInterop.GetEnabledAdTypes());
            return;
        }

        AdsInterop.manager = new MediationManager();
        DelayedCallHandler.DelayedCall(MediationManager.LoadProvidersInfo, BackEndStartDelay, undestroyable: true);
    }

    public static void Log(string message)
    {
        if (AdsSettings.IsNativeDebugEnabled())
            Tumbolino.Engine.Log.Info(LogTag + message);
    }

    public static void LogWarning(string message) => Tumbolino.Engine.Log.Warning(LogTag + message);

    public static void LogError(string message) => Tumbolino.Engine.Log.Error(LogTag + message);

    /// <summary>Reported by a back end after every change of a network's state, on the main thread.</summary>
    public static void ChangeAdStatus(IAdStatus status)
    {
        if (statusChanged)
            statusChanged.Invoke(status);
    }
}
