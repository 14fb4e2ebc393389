/*
 * Moves one waterfall entry between its states as loads, failures, closings, time-outs and manual
 * toggles occur. Each state is paired with status_time_stamp, the time at which CheckState may
 * move it on; -1 means no deadline and float.MaxValue keeps it parked. Changes are reported
 * through AdsManager.ChangeAdStatus, and the owning manager, if there is one, is told when the
 * entry gives up its network.
 */
namespace Qor.ADS;

public abstract partial class AdAgent
{
    /// <summary>Seconds that a failed show or request keeps an entry in its error state.</summary>
    public const float failure_error_delay = 120;

    private const float NoStamp = -0.1f;

    /// <summary>Moves on from a waiting state whose time has come; true when the state changed.</summary>
    public bool CheckState(float now)
    {
        // Pending and InitFailed never expire by time. The stamp test skips entries without a
        // deadline.
        if (currStatus is AdStatus.Pending or AdStatus.InitFailed || status_time_stamp <= NoStamp || now < status_time_stamp)
            return false;

        // A late request goes through two steps. With a deadline of 130 and an interval of 30, it
        // becomes Timeout at 130 and Idle at 160, and only the second step calls FreeNetwork.
        if (currStatus == AdStatus.Loading)
        {
            (currStatus, message, status_time_stamp) = (AdStatus.Timeout, "Request timeout", now + request_interval);
        }
        else
        {
            (currStatus, message, status_time_stamp) = (AdStatus.Idle, null, -1);
            manager?.FreeNetwork(this);
        }
        AdsManager.ChangeAdStatus(this);
        return true;
    }

    /// <summary>Parks the entry in the error state; a delay below 0 means one request interval.</summary>
    public void SetErrorState(float delay)
    {
        currStatus = AdStatus.Error;
        status_time_stamp = Time.Now + (delay < NoStamp ? request_interval : delay);
        AdsManager.ChangeAdStatus(this);
        // Zero drops the running measurement, so a load that arrives after this does not stretch
        // request_interval.
        last_request_time_stamp = 0;
        manager?.FreeNetwork(this);
    }

    /// <summary>Takes the entry out of the waterfall, or puts it back.</summary>
    public void ToggleIgnoreMode()
    {
        if (currStatus is AdStatus.InitFailed or AdStatus.NotSupportedType)
            return;

        // An entry whose network failed or timed out cannot be toggled. A missing wrapper is only
        // logged and the toggle goes on.
        var wrapper = MediationManager.FindProvider(GetNetwork());
        if (wrapper == null)
        {
            Log("Network wapper not found for " + GetNetwork());
        }
        else if (wrapper.state is AdStatus.Timeout or AdStatus.Error or AdStatus.InitFailed)
        {
            Log("Network right now " + wrapper.state);
            return;
        }

        // Two parked states record where the entry came from: Pending goes to Ignored and back to
        // Pending, while Idle, Loading or Error go to Skiped and come back as Idle.
        switch (currStatus)
        {
            case AdStatus.Skiped:
                (currStatus, status_time_stamp) = (AdStatus.Idle, -1);
                break;
            case AdStatus.Ignored:
                (currStatus, message, status_time_stamp) = (AdStatus.Pending, null, -1);
                break;
            case AdStatus.Pending:
                Ignore(AdStatus.Ignored);
                break;
            default:
                message = "Ignored";
                Ignore(AdStatus.Skiped);
                break;
        }
        AdsManager.ChangeAdStatus(this);
        manager?.UpdateStack();
    }

    private void Ignore(AdStatus state)
    {
        (currStatus, status_time_stamp) = (state, float.MaxValue);
        manager?.FreeNetwork(this);
    }

    private void HandleLoaded()
    {
        SetCached();
        (message, currStatus, status_time_stamp) = (null, AdStatus.Idle, -1);
        // A positive stamp is the time of the request. It is replaced by the negated duration, so
        // a repeated report is not measured again: a request at 100 loaded at 112 leaves -12 and
        // raises an interval of 10 to 12. The interval never shrinks here.
        if (last_request_time_stamp > 0)
        {
            float took = Time.Now - last_request_time_stamp;
            last_request_time_stamp = -took;
            request_interval = Math.Max(request_interval, took);
        }
        if (Info?.load_mode == LoadingNetMode.SingleRequest)
            manager?.FreeNetwork(this);
        manager?.OnLoaded(this);
        AdsManager.ChangeAdStatus(this);
    }

    private void HandleFailed(string? text, float delay)
    {
        (message, ad_ready, last_request_time_stamp) = (text, false, 0);
        // Zero makes the entry available at once, a negative delay waits one request interval, and
        // a positive one is used as seconds: 120 at time 50 holds the error until 170.
        if (delay == 0)
            (currStatus, status_time_stamp) = (AdStatus.Idle, -1);
        else
            (currStatus, status_time_stamp) = (AdStatus.Error, Time.Now + (delay < 0 ? request_interval : delay));
        AdsManager.ChangeAdStatus(this);
        manager?.FreeNetwork(this);
        manager?.OnFailedToLoad(this);
    }

    private void HandleClosed()
    {
        // A provider that keeps a second ad says so through its own readiness check.
        ad_ready = false;
        ad_ready = IsAdReady();
        // Readiness is updated at once, but the manager and listeners hear of the closing on the
        // next frame, after the provider's call has returned. The network is freed before
        // OnClosed, so the manager handles the closing with it already released.
        NextFrameCall.Add(() =>
        {
            manager?.FreeNetwork(this);
            manager?.OnClosed(this);
            AdsManager.ChangeAdStatus(this);
        });
    }
}
