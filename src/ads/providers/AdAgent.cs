namespace Qor.ADS;

/// <summary>
/// One order entry's ad of one type, as a provider serves it. The provider calls the report methods from any thread;
/// they only post their handling to the main thread, where the waterfall updates the agent and its manager.
/// </summary>
public abstract partial class AdAgent : IAdStatus, IDisposable
{
    private const string UnknownMode = "Uncnow";

    public bool ad_ready;
    public AdStatus currStatus = AdStatus.Pending;
    public string? message;
    public int index;
    public AdBaseManager? manager;

    /// <summary>Game time at which the state is next checked; -1 for none.</summary>
    public float status_time_stamp = -1;

    public float request_interval;

    /// <summary>Game time of the request; after a load, minus the seconds that it took; 0 for none.</summary>
    public float last_request_time_stamp;

    public AdStatus status => currStatus;

    /// <summary>The order entry that this agent serves.</summary>
    public MediationInfo? Info => manager?.InfoAt(index);

    /// <summary>The network SDK's version text.</summary>
    public abstract string GetMediationInfo();

    public abstract string GetNetwork();

    /// <summary>Puts the cached ad on screen.</summary>
    public abstract void ShowAd();

    /// <summary>Starts loading; an error text when the request could not start, otherwise null or empty.</summary>
    public abstract string? RequestAd();

    /// <summary>Forgets the cached ad.</summary>
    public virtual void Dispose() => ad_ready = false;

    public AdType GetAdType() => manager?.type ?? AdType.None;

    public string GetIdentifier() => Info?.identifier ?? GetNetwork();

    public string? GetError() => message;

    public bool IsReady()
    {
        try
        {
            return IsAdCached();
        }
        catch (Exception e)
        {
            Utils.LogException(e, AdsSettings.error_tag + GetIdentifier());
            return false;
        }
    }

    public string GetLoadingMode() => manager == null ? UnknownMode : (Info?.load_mode ?? LoadingNetMode.Unknown).ToString();

    /// <summary>The check made just before a show.</summary>
    public virtual bool IsAdReady() => IsAdCached();

    public virtual bool IsAdCached() => ad_ready;

    public virtual void SetCached() => ad_ready = true;

    public virtual void OnAdReadyChanged(bool ready, string message, float delay)
    {
        if (ready)
            OnAdLoaded();
        else
            OnAdFailedToLoad(message, delay);
    }

    /// <summary>Reports a finished load.</summary>
    public virtual void OnAdLoaded() => NextFrameCall.Add(HandleLoaded);

    /// <summary>Reports a failed load; the entry retries after the request interval (delay below 0), the delay, or at once.</summary>
    public virtual void OnAdFailedToLoad(string message, float delay) => NextFrameCall.Add(() => HandleFailed(message, delay));

    public virtual void OnAdShown() => NextFrameCall.Add(() => manager?.OnShown(this));

    public virtual void OnAdShown(object? sender, EventArgs args) => OnAdShown();

    /// <summary>Reports the closing: the cache is read back next frame, and the waterfall hears of it the frame after.</summary>
    public virtual void OnAdClosed() => NextFrameCall.Add(HandleClosed);

    public virtual void OnAdClosed(object? sender, EventArgs args) => OnAdClosed();

    public void OnAdLoaded(object? sender, EventArgs args) => OnAdLoaded();

    public void OnAdClicked() => NextFrameCall.Add(() => manager?.OnClick(this));

    public void OnAdClicked(object? sender, EventArgs args) => OnAdClicked();

    /// <summary>Reports that the reward was earned.</summary>
    public void OnAdCompleted() => NextFrameCall.Add(() => manager?.OnCompleted(this));

    /// <summary>Joins a waterfall manager at a place in its order.</summary>
    public void SetManager(AdBaseManager manager, int index)
    {
        (this.manager, this.index) = (manager, index);
        request_interval = manager.GetRequestInterval();
    }

    /// <summary>Whether this agent's ad is the one on screen.</summary>
    public bool IsVisible() => manager != null && manager.active_index == index && manager.AgentAt(index) == this;

    public bool IsLoading() => currStatus is AdStatus.Loading or AdStatus.Timeout;

    public string GetStatusName() => currStatus.ToString();

    /// <summary>The last load's duration, in whole seconds.</summary>
    public int GetLastResponseTime() => last_request_time_stamp < 0 ? (int)-last_request_time_stamp : 0;

    public void Log(string text) => manager?.Log(text, this);

    public void Warning(string text) => manager?.Warning(text, this);

    public override string ToString() => GetIdentifier() + " " + currStatus;
}
