using System.Collections.ObjectModel;

namespace Qor.ADS;

/// <summary>
/// The waterfall of one ad type: it requests ads from the top of the order down, level by level, with a bounded number
/// of requests in flight, times requests out, parks failing entries, and shows the first ready ad.
/// </summary>
public abstract partial class AdBaseManager
{
    /// <summary>Seconds of real time between two checks of the waiting entries.</summary>
    public static float update_stack_interval = 2;

    private const int PassNumbers = 1000;

    public readonly AdType type;
    public int active_index = -1;
    public bool enabled;

    protected AdAgent?[] status;
    protected MediationInfo[] mediationInfos;
    protected readonly Dictionary<string, AdAgent?> requesting = [];
    protected byte call_count_in_stack = 2;
    protected int update_stack_version;
    protected int target_level;
    protected int minimum_level;
    protected Routine? check_intervals_loop;
    protected Routine? wait_network_reachable;
    private Routine? level_drop_rerun;
    private bool replaced;

    /// <summary>Takes the order's entries; agents of equal entries move over from the source, the one on screen included.</summary>
    protected AdBaseManager(AdType type, List<int>? order, List<MediationInfo?>? entries, AdBaseManager? source)
    {
        this.type = type;
        List<MediationInfo> kept = [];
        List<AdAgent?> agents = [];
        HashSet<AdAgent> moved = [];
        foreach (int entry in order ?? [])
        {
            if (entries == null || entry < 0 || entry >= entries.Count || entries[entry] is not { } info)
            {
                Warning("Order index " + Invariant.Text(entry) + " names no entry and is dropped");
                continue;
            }
            try
            {
                var agent = source?.FindAgentFor(info, moved);
                kept.Add(info);
                agents.Add(agent);
                (target_level, minimum_level) = (Math.Max(target_level, info.lvl), Math.Min(minimum_level, info.lvl));
                if (agent == null)
                    continue;
                bool wasShown = agent.IsVisible();
                agent.SetManager(this, kept.Count - 1);
                moved.Add(agent);
                if (wasShown)
                    active_index = kept.Count - 1;
            }
            catch (Exception e)
            {
                Exception(e, info);
            }
        }

        (mediationInfos, status) = ([.. kept], [.. agents]);
        source?.Retire(moved);
        Log("Init " + Invariant.Text(mediationInfos.Length) + " providers");
    }

    /// <summary>The agents in order, for the diagnostic screens; an entry not yet reached has none.</summary>
    public IList<IAdStatus?> Agents => new ReadOnlyCollection<IAdStatus?>(status);

    public IList<IMediationInfo?> Order => new ReadOnlyCollection<IMediationInfo?>(mediationInfos);

    public int Count => mediationInfos.Length;

    /// <summary>Seconds between two requests of one entry, by the loading mode.</summary>
    public virtual float GetRequestInterval() => AdsSettings.loadingMode switch
    {
        LoadingManagerMode.FastestRequests => 15,
        LoadingManagerMode.FastRequests => 20,
        LoadingManagerMode.Optimal => 25,
        LoadingManagerMode.HighePerformance => 30,
        LoadingManagerMode.HighestPerformance => 50,
        _ => 25,
    };

    public void OnEnable()
    {
        if (enabled)
            return;
        if (mediationInfos.Length == 0)
        {
            Log("Unsuccessful attempt to activate since providers list empty.");
            return;
        }
        enabled = true;
        Log("Will enabled");
        NextFrameCall.Add(UpdateStack);
    }

    public virtual void OnDisable(string message)
    {
        if (!enabled)
            return;
        Log("Will disabled. " + message);
        for (int i = 0; i < status.Length; i++)
            SafeDisposeAd(i);
        update_stack_version = (update_stack_version + 1) % PassNumbers;
        StopCheckLoop();
        enabled = false;
    }

    public bool IsEnabled() => enabled;

    public MediationInfo? InfoAt(int index) => index >= 0 && index < mediationInfos.Length ? mediationInfos[index] : null;

    public AdAgent? AgentAt(int index) => index >= 0 && index < status.Length ? status[index] : null;

    public int IndexOf(IMediationInfo info) => Array.IndexOf(mediationInfos, info);

    /// <summary>Lets other entries of the agent's network request again, when this agent holds it.</summary>
    public void FreeNetwork(AdAgent agent)
    {
        var net = agent.GetNetwork();
        if (requesting.TryGetValue(net, out var holder) && holder == agent)
            requesting.Remove(net);
    }

    /// <summary>A network whose set-up ended: its entries may request again.</summary>
    public void ReleaseNetwork(string network) => requesting.Remove(network);

    public void SafeDisposeAd(int index)
    {
        if (AgentAt(index) is not { } agent)
            return;
        Log("Dispose", agent);
        try
        {
            agent.Dispose();
        }
        catch (Exception e)
        {
            Exception(e, InfoAt(index));
        }
    }

    internal void SetAgent(int index, AdAgent agent) => status[index] = agent;

    /// <summary>
    /// A manager built in this one's place has taken the agents it wanted: this one runs no pass again, whether a re-run,
    /// a network retry or a queued pass, and disposes the agents left to it, whose entries the new order dropped.
    /// </summary>
    private void Retire(HashSet<AdAgent> taken)
    {
        replaced = true;
        enabled = false;
        update_stack_version = (update_stack_version + 1) % PassNumbers;
        StopCheckLoop();
        Stop(ref wait_network_reachable);
        Stop(ref level_drop_rerun);
        for (int i = 0; i < status.Length; i++)
        {
            if (status[i] is { } agent && !taken.Contains(agent))
                SafeDisposeAd(i);
        }
    }

    protected bool IsShownNow => active_index >= 0;

    private AdAgent? FindAgentFor(MediationInfo info, HashSet<AdAgent> taken)
    {
        for (int i = 0; i < mediationInfos.Length; i++)
        {
            if (mediationInfos[i].Equals(info) && status[i] is { } agent && !taken.Contains(agent))
                return agent;
        }
        return null;
    }
}
