/*
 * Runs the passes that turn the order into ad requests. UpdateStack lets UpdateStackInfo walk the
 * entries at or above target_level, where UpdateStatus or AskNetwork handles each one and records
 * the outcome in the pass's StackInfo. From those counts UpdateStack keeps the level, or lowers it
 * by one and schedules itself again. A change of update_stack_version ends a running pass, and
 * requesting remembers which agent occupies a network that takes one request at a time.
 */
namespace Qor.ADS;

public abstract partial class AdBaseManager
{
    private const float NetworkRetryDelay = 1;
    private const float LevelDropRerunDelay = 1;
    /// <summary>
    /// Share of the request interval added to the current time for a started request's
    /// status_time_stamp: an interval of 20 seconds puts the stamp 5 seconds ahead.
    /// </summary>
    private const float LoadTimeoutShare = 0.25f;

    /// <summary>One waterfall pass.</summary>
    public void UpdateStack()
    {
        if (replaced || mediationInfos.Length == 0)
            return;
        // Banners go on loading while one is on screen, since an entry higher in the order may
        // replace it; the other types skip the pass while an ad is shown.
        if (type != AdType.Small && IsShownNow)
        {
            Log("Update stack are skipped. Already shown right now.");
            return;
        }

        Stop(ref wait_network_reachable);
        if (!App.IsNetworkReachable)
        {
            wait_network_reachable = DelayedCallHandler.DelayedCall(UpdateStack, NetworkRetryDelay);
            return;
        }

        // A call made inside the pass may start another pass, or disable or replace this manager.
        // Each of these changes the version, so the outdated pass returns without touching the
        // level or the timers.
        int version = update_stack_version = (update_stack_version + 1) % PassNumbers;
        var pass = UpdateStackInfo(fromBelow: false, version);
        if (version != update_stack_version)
            return;
        // The pass from below has a single slot, and its counts are dropped: the decision that
        // follows rests on the top-down pass alone.
        if (target_level == minimum_level && AdsSettings.loadingMode <= LoadingManagerMode.FastRequests && !IsAnyReady())
        {
            UpdateStackInfo(fromBelow: true, version);
            if (version != update_stack_version)
                return;
        }

        // Skipped entries lower the need. If all three entries of an order are skipped, need is
        // Min(1, 3 - 3) = 0, and a level above the minimum is lowered.
        int need = Math.Min(pass.callStackSize, mediationInfos.Length - pass.skipped);
        Log("Update Stack status. Is filled: " + Invariant.Text(pass.inStack) + "/" + Invariant.Text(need));
        if (minimum_level >= target_level || (!pass.readyOne && need >= 1 && pass.inStack >= need))
        {
            // A full pass without isWaiting was filled by a cached ad rather than a request, so
            // the interval checks may stop.
            if (AdsSettings.forcePrepareAllNetworksMode || pass.isWaiting || pass.inStack < pass.callStackSize)
                StartHandlerIntervals();
            else
                TryStopHandlerIntervals();
            return;
        }

        target_level--;
        StopCheckLoop();
        Log("After Update: Target level has been reduced to " + Invariant.Text(target_level));
        Stop(ref level_drop_rerun);
        level_drop_rerun = DelayedCallHandler.DelayedCall(UpdateStack, LevelDropRerunDelay);
    }

    /// <summary>Walks the order once, top-down or from below, and requests what the level allows.</summary>
    public StackInfo UpdateStackInfo(bool fromBelow, int version)
    {
        // Above the minimum level a pass gets one slot; call_count_in_stack applies only to a
        // top-down pass at the minimum level in the lower loading modes.
        bool single = fromBelow || minimum_level < target_level || AdsSettings.loadingMode >= LoadingManagerMode.HighePerformance;
        var pass = new StackInfo(fromBelow, single ? (byte)1 : call_count_in_stack, target_level, mediationInfos);
        while (version == update_stack_version && pass.MoveNext())
        {
            int index = pass.Current;
            var agent = status[index];
            // A Pending agent is a placeholder whose network must be asked again, so it takes the
            // same path as an entry without an agent.
            if (agent is { currStatus: not AdStatus.Pending })
                UpdateStatus(pass, agent);
            else
                AskNetwork(pass, index);
        }
        return pass;
    }

    /// <summary>Decides what a pass does with an agent that is past its network's set-up.</summary>
    public virtual void UpdateStatus(StackInfo pass, AdAgent agent)
    {
        try
        {
            switch (agent.currStatus)
            {
                // An ad found cached at FirstStart has not been announced yet, hence OnAdLoaded;
                // for Idle it is only recorded.
                case AdStatus.Idle or AdStatus.FirstStart when agent.IsAdCached():
                    pass.RecordReady();
                    if (agent.currStatus == AdStatus.FirstStart)
                        agent.OnAdLoaded();
                    break;
                case AdStatus.Idle or AdStatus.FirstStart:
                    pass.Count(TryRequestAd(agent));
                    break;
                case AdStatus.Loading:
                    pass.Count(true);
                    break;
                case AdStatus.Cached:
                    pass.RecordReady();
                    break;
                default:
                    pass.Count(false);
                    break;
            }
        }
        catch (Exception e)
        {
            FailAgent(agent, e);
            pass.Count(false);
        }
    }

    /// <summary>Disposes the previous ad before a request.</summary>
    public virtual void BeforeRequest(int index)
    {
        SafeDisposeAd(index);
        Log("Request", AgentAt(index));
    }

    /// <summary>Starts a request of the agent's ad, unless its network allows one request at a time and has one.</summary>
    public bool TryRequestAd(AdAgent agent)
    {
        if (agent.manager == null)
            return false;
        var info = agent.Info;
        bool single = info?.load_mode is LoadingNetMode.SingleRequest or LoadingNetMode.SingleCache;
        string net = agent.GetNetwork();
        // While a network is being set up its holder is null, which differs from every agent, so
        // the request is refused until ReleaseNetwork removes the key. The holder itself may
        // request again.
        if (single && requesting.TryGetValue(net, out var holder) && holder != agent)
        {
            agent.message = "Another is already processed";
            return false;
        }

        BeforeRequest(agent.index);
        agent.ad_ready = false;
        string? error = agent.RequestAd();
        bool started = string.IsNullOrEmpty(error);
        if (started)
        {
            agent.last_request_time_stamp = Time.Now;
            agent.currStatus = AdStatus.Loading;
            agent.status_time_stamp = Time.Now + agent.request_interval * LoadTimeoutShare;
            if (single)
                requesting[net] = agent;
        }
        else
        {
            Log("Load canceled with error: " + error, agent);
            (agent.currStatus, agent.status_time_stamp) = (AdStatus.Idle, -1);
            // Nothing is in flight after an error, so the network is given up for other entries.
            if (single)
                FreeNetwork(agent);
        }
        AdsManager.ChangeAdStatus(agent);
        return started;
    }

    /// <summary>Puts an agent whose provider threw into the long error state.</summary>
    protected void FailAgent(AdAgent agent, Exception e, string prefix = "")
    {
        Exception(e, agent.Info);
        agent.message = prefix + e.Message;
        agent.SetErrorState(AdAgent.failure_error_delay);
    }

    protected bool IsAnyReady()
    {
        // IsReady is overridden for banners, so one loaded for another placement does not count
        // here.
        for (int i = 0; i < status.Length; i++)
        {
            if (IsReady(i))
                return true;
        }
        return false;
    }

    protected static void Stop(ref Routine? routine)
    {
        routine?.Stop();
        routine = null;
    }
}
