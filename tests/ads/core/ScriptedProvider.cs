using Qor.ADS;

namespace Tumbolino.Ads.Tests.Core;

/// <summary>What a scripted network does when it is set up and asked for ads.</summary>
public enum Script
{
    /// <summary>Sets up at once and loads in the next frame.</summary>
    Serves,

    /// <summary>Never answers its set-up until a test calls <see cref="ScriptedProvider.AnswerLate"/>.</summary>
    SilentSetUp,

    /// <summary>Sets up, and throws on every request.</summary>
    ThrowsOnRequest,

    /// <summary>Sets up, and never answers a request.</summary>
    SilentLoads,

    /// <summary>Throws as it is set up.</summary>
    ThrowsOnSetUp,

    /// <summary>Loads, and throws when an ad is to be shown.</summary>
    ThrowsOnShow,
}

/// <summary>A provider for test networks, whose behaviour the test picks by the network's name.</summary>
[AdsProviderNet(nameof(Script.Serves))]
[AdsProviderNet(nameof(Script.SilentSetUp))]
[AdsProviderNet(nameof(Script.ThrowsOnRequest))]
[AdsProviderNet(nameof(Script.SilentLoads))]
[AdsProviderNet(nameof(Script.ThrowsOnSetUp))]
[AdsProviderNet(nameof(Script.ThrowsOnShow))]
public sealed class ScriptedProvider : IAdProvider
{
    private Script _script;
    private IAdProviderListener? _listener;

    public static List<ScriptedProvider> Made { get; } = [];

    public List<Agent> Agents { get; } = [];

    public static IAdProvider Create()
    {
        var provider = new ScriptedProvider();
        Made.Add(provider);
        return provider;
    }

    public static ScriptedProvider Of(Script script) => Made.Single(provider => provider._script == script);

    /// <summary>The identifiers of the order entries that this provider was prepared for.</summary>
    public List<string> Prepared { get; } = [];

    public void PrepareSettings(IMediationInfo info)
    {
        _script = Enum.Parse<Script>(info.network);
        Prepared.Add(info.identifier);
    }

    public void InitMain(IAdProviderListener listener)
    {
        _listener = listener;
        if (_script == Script.ThrowsOnSetUp)
            throw new InvalidOperationException("set-up broke");
        if (_script != Script.SilentSetUp)
            listener.OnInitializeDone();
    }

    /// <summary>Answers a silent set-up, on another thread as a network SDK would.</summary>
    public void AnswerLate()
    {
        var thread = new Thread(() => _listener!.OnInitialized(true, "late"));
        thread.Start();
        thread.Join();
    }

    public AdBannerAgent? InitBanner(IMediationInfo info) => null;

    public AdAgent InitInterstitial(IMediationInfo info) => Keep(new Agent(info.network, _script));

    public AdAgent InitRewarded(IMediationInfo info) => Keep(new Agent(info.network, _script));

    private Agent Keep(Agent agent)
    {
        Agents.Add(agent);
        return agent;
    }

    /// <summary>An agent that loads, fails or stays silent as its network's script says.</summary>
    public sealed class Agent(string net, Script script) : AdAgent
    {
        public int Requests { get; private set; }

        public int Disposals { get; private set; }

        public override void Dispose()
        {
            Disposals++;
            base.Dispose();
        }

        public override string GetMediationInfo() => "scripted";

        public override string GetNetwork() => net;

        public override string? RequestAd()
        {
            Requests++;
            if (script == Script.ThrowsOnRequest)
                throw new InvalidOperationException("request broke");
            if (script != Script.SilentLoads)
                OnAdLoaded();
            return null;
        }

        public override void ShowAd()
        {
            if (script == Script.ThrowsOnShow)
                throw new InvalidOperationException("show broke");
            // The ad plays out and closes by itself, as one that a child skips would.
            OnAdShown();
            OnAdClosed();
        }
    }
}
