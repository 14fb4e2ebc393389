/*
 * Handles entries that have no usable agent yet and keeps the counts of a pass. AskNetwork acts on
 * the state of the entry's network: it starts or awaits the set-up, stores a placeholder, or has
 * MakeAgent create the agent, which then goes through UpdateStatus in the same pass. StackInfo is
 * the cursor that UpdateStackInfo drives; MoveNext stops once inStack reaches callStackSize, so
 * what the handlers count decides how far down the order a pass gets.
 */
namespace Qor.ADS;

public abstract partial class AdBaseManager
{
    private const string Blacklisted = "in black list Remote Setting";

    /// <summary>Lets the entry's network decide when the entry has no agent yet, or only a waiting placeholder.</summary>
    private void AskNetwork(StackInfo pass, int index)
    {
        var info = mediationInfos[index];
        if (MediationManager.FindProvider(info.net) is not { } wrapper)
        {
            pass.Count(false);
            return;
        }

        switch (wrapper.state)
        {
            // This placeholder is InitFailed, not Pending, so later passes send it to UpdateStatus
            // and do not ask the network again.
            case AdStatus.Idle when info.IsBlocked():
                _ = new AdAgentInvalid(this, index, AdStatus.InitFailed, Blacklisted);
                Log(Blacklisted, status[index]);
                break;
            case AdStatus.Idle:
                if (MakeAgent(wrapper, index) is { } agent)
                    UpdateStatus(pass, agent);
                else
                    pass.Count(false);
                break;
            case AdStatus.Loading or AdStatus.Pending:
                // Subscribing comes before Init, so the manager is already registered should the
                // set-up end within that call. The null holder makes TryRequestAd refuse
                // single-request entries of this network until ReleaseNetwork.
                wrapper.SubscribeOnInit(this);
                requesting[info.net] = null;
                pass.CountWaiting();
                if (wrapper.state == AdStatus.Pending)
                    wrapper.Init();
                break;
            case AdStatus.Timeout or AdStatus.InitFailed:
                // The new placeholder is Pending, so each later pass that reaches it comes back
                // here and notices when the network's state changes. An existing placeholder only
                // takes the latest message.
                if (status[index] is AdAgentInvalid placeholder)
                    placeholder.message = wrapper.error_message;
                else
                    _ = new AdAgentInvalid(this, index, AdStatus.Pending, wrapper.error_message);
                pass.Count(false);
                break;
            default:
                pass.Count(false);
                break;
        }
    }

    /// <summary>
    /// Returns null when the provider is missing, yields no agent or throws, or when the type is
    /// unsupported; a NotSupportedType placeholder then records it. The message stays empty unless
    /// something was thrown.
    /// </summary>
    private AdAgent? MakeAgent(NetworkWrapper wrapper, int index)
    {
        var info = mediationInfos[index];
        AdAgent? agent = null;
        string message = "";
        try
        {
            agent = type switch
            {
                AdType.Small => wrapper.provider?.InitBanner(info),
                AdType.Interstitial => wrapper.provider?.InitInterstitial(info),
                AdType.Rewarded => wrapper.provider?.InitRewarded(info),
                _ => throw new NotSupportedException("Not supported type " + type),
            };
        }
        catch (Exception e)
        {
            message = e.Message;
        }

        if (agent == null)
        {
            _ = new AdAgentInvalid(this, index, AdStatus.NotSupportedType, message);
            Log(info.identifier + " Set listener failed. " + message);
            return null;
        }
        (agent.currStatus, agent.message) = (AdStatus.FirstStart, null);
        // The agent is already at FirstStart here, which makes UpdateStatus announce an ad that
        // the network has cached.
        agent.SetManager(this, index);
        status[index] = agent;
        return agent;
    }

    /// <summary>One waterfall pass: the order's indices at or above the target level, until enough requests are in flight.</summary>
    public sealed class StackInfo(bool fromBelow, byte callStackSize, int targetLevel, MediationInfo[] mediationInfos)
    {
        public bool isWaiting;
        public readonly bool fromBelow = fromBelow;
        public bool readyOne;
        public byte inStack;
        /// <summary>
        /// Counts entries below the level as well as those passed over, so the order's length minus
        /// this is what could still fill a slot.
        /// </summary>
        public byte skipped;
        public readonly byte callStackSize = callStackSize;
        /// <summary>
        /// Starts one step outside the order: with three entries the first MoveNext lands on 0 from
        /// the top, or on 2 from below.
        /// </summary>
        public int index = fromBelow ? mediationInfos.Length : -1;
        public readonly int targetLevel = targetLevel;

        public int Current => index;

        /// <summary>Steps to the next index at or above the target level; false once the pass is full or the order ends.</summary>
        public bool MoveNext()
        {
            // With levels 2, 0, 1 and a target level of 1, the walk yields index 0, skips 1,
            // yields 2 and then ends, unless the slots fill earlier.
            while (inStack < callStackSize)
            {
                index += fromBelow ? -1 : 1;
                if (index < 0 || index >= mediationInfos.Length)
                    return false;
                if (mediationInfos[index].lvl >= targetLevel)
                    return true;
                skipped++;
            }
            return false;
        }

        /// <summary>A request in flight (true) or an entry passed over.</summary>
        public void Count(bool inFlight)
        {
            if (!inFlight)
            {
                // No slot is used, so the pass goes on to the next entry.
                skipped++;
                return;
            }
            inStack++;
            isWaiting = true;
        }

        /// <summary>A set-up in flight.</summary>
        public void CountWaiting() => Count(true);

        /// <summary>A cached ad: the pass ends here, unless every network is being prepared.</summary>
        public void RecordReady()
        {
            readyOne = true;
            // Filling the slots makes MoveNext return false. isWaiting is left as it was, which
            // lets UpdateStack tell a cached ad from a request.
            if (!AdsSettings.forcePrepareAllNetworksMode)
                inStack = callStackSize;
        }
    }
}
