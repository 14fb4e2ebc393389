/*
 * Shows ads from the waterfall and keeps its waiting entries moving. Show walks the status array
 * in index order and hands over to the first agent that is ready, matches the network and still
 * holds its ad. An agent that throws is disposed and failed, the check loop is started and the
 * walk goes on. That loop runs HandleIntervals, which lets waiting agents change state, calls
 * UpdateStack after a change and stops itself once nothing waits.
 */
namespace Qor.ADS;

public abstract partial class AdBaseManager
{
    private const float InvalidCacheDelay = 10;
    private const float NoStamp = -0.1f;

    /// <summary>Starts the repeating check of the waiting entries, unless it runs.</summary>
    public void StartHandlerIntervals() =>
        check_intervals_loop ??= DelayedCallHandler.InvokeRepeating(this, HandleIntervals, update_stack_interval, realtime: true, undestroyable: true);

    /// <summary>Stops the check loop when nothing waits, unless every network is being prepared.</summary>
    public void TryStopHandlerIntervals()
    {
        if (!AdsSettings.forcePrepareAllNetworksMode && !IsAnyWaiting())
            StopCheckLoop();
    }

    public void HandleIntervals()
    {
        bool changed = CheckWaiting(Time.Now, change: true, out bool anyWaiting);
        // While every network is being prepared, the stack is updated on each tick and the loop
        // does not stop here, even with nothing waiting or changed.
        if (!AdsSettings.forcePrepareAllNetworksMode)
        {
            if (!anyWaiting)
            {
                StopCheckLoop();
                return;
            }
            if (!changed)
                return;
        }
        UpdateStack();
    }

    public bool IsReady()
    {
        if (!enabled)
        {
            Log("You try get load state " + type + " but manager is disabled!");
            return false;
        }
        return IsAnyReady();
    }

    /// <summary>
    /// Needs both the Idle status and a cached ad. An exception from the agent is logged and counts
    /// as not ready, so one failing network does not end the walk in Show.
    /// </summary>
    public virtual bool IsReady(int index)
    {
        try
        {
            return AgentAt(index) is { currStatus: AdStatus.Idle } agent && agent.IsAdCached();
        }
        catch (Exception e)
        {
            Exception(e, InfoAt(index));
            return false;
        }
    }

    public virtual bool Show() => Show(null);

    /// <summary>Shows the first ready ad of the order, of the named network when one is named.</summary>
    public virtual bool Show(string? network)
    {
        if (!enabled)
        {
            Log("You try show " + type + " but manager is disabled!");
            return false;
        }
        if (!App.IsNetworkReachable && !AdsSettings.Remote.IsAllowedAdNoNetwork())
        {
            Log("Show Failed. Network not reachable");
            return false;
        }

        for (int i = 0; i < status.Length; i++)
        {
            // A null or empty network name matches every agent.
            if (!IsReady(i) || status[i] is not { } agent || (!string.IsNullOrEmpty(network) && agent.GetNetwork() != network))
                continue;
            try
            {
                if (!CheckValidCache(agent))
                    continue;
                int response = agent.GetLastResponseTime();
                Log("Try Show. Response seconds: " + Invariant.Text(response), agent);
                AnalyticsLog("TryShow", i, response);
                // Set before ShowAd, so the catch below has to reset it to -1 when the call
                // throws.
                active_index = i;
                RememberShown(agent);
                agent.ShowAd();
                return true;
            }
            catch (Exception e)
            {
                active_index = -1;
                SafeDisposeAd(i);
                FailAgent(agent, e, "Show failed:");
                StartHandlerIntervals();
            }
        }

        active_index = -1;
        Log("Show " + network + " Failed. No Fill");
        // Only a request for a named network sends this event; a general one that finds no ad is
        // just logged.
        if (!string.IsNullOrEmpty(network))
            AnalyticsLog("ShowFailed");
        return false;
    }

    public virtual bool Hide() => false;

    public virtual AdPosition GetPosition() => AdPosition.Undefined;

    public virtual AdSize GetSize() => default;

    protected void StopCheckLoop() => Stop(ref check_intervals_loop);

    /// <summary>Whether the agent still holds its ad; one that lost it reports so and waits a little.</summary>
    protected static bool CheckValidCache(AdAgent agent)
    {
        if (agent.IsAdReady())
            return true;
        agent.OnAdFailedToLoad("Invalid cache", InvalidCacheDelay);
        return false;
    }

    protected void RememberShown(AdAgent agent)
    {
        // The key ends in the ad type, so each type remembers its own last shown network.
        Preferences.SetString(AdsSettings.last_info_prefs + type, agent.GetIdentifier());
        NextFrameCall.SavePrefs();
    }

    private bool IsAnyWaiting()
    {
        // With change false no agent's CheckState runs, so the time passed is not used and 0 will
        // do.
        CheckWaiting(0, change: false, out bool anyWaiting);
        return anyWaiting;
    }

    // Only the agents that wait for a moment count; those switched out or unable to serve never will.
    private bool CheckWaiting(float now, bool change, out bool anyWaiting)
    {
        (bool changed, anyWaiting) = (false, false);
        foreach (var agent in status)
        {
            // A stamp of -0.1 or less means no moment is set: an agent stamped -1 is passed over,
            // one stamped 0 counts as waiting.
            if (agent == null || agent.currStatus is AdStatus.Skiped or AdStatus.InitFailed or AdStatus.NotSupportedType
                || agent.status_time_stamp <= NoStamp)
                continue;
            anyWaiting = true;
            // The |= operator does not short-circuit, so each waiting agent is checked even after
            // an earlier one has changed.
            if (change)
                changed |= agent.CheckState(now);
        }
        return changed;
    }
}
