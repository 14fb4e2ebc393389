using Qor;
using Qor.ADS;

namespace Tumbolino.Ads.Tests;

/// <summary>A game with the ads subsystem, on a chosen platform, and the steps that tests of ads share.</summary>
public static class AdsFixture
{
    /// <summary>The framework, the ads and the SDK's stand-ins, without the game.</summary>
    public static AppDefinition App(params (string Name, string Text)[] resources)
    {
        var app = new AppDefinition { Identifier = "com.Qorworks.Tumbolino" };
        app.Assemblies.Add(typeof(AdsInterop).Assembly);
        app.Assemblies.Add(typeof(AdsManager).Assembly);
        app.Assemblies.Add(typeof(Tumbolino.Android.BuildVersion).Assembly);
        app.Assemblies.Add(typeof(AdsFixture).Assembly);
        foreach (var (name, text) in resources)
            app.Resources[name] = () => text;
        return app;
    }

    /// <summary>A started game whose built-in core has had its second to load its order.</summary>
    public static TestGame Started(Platform platform, params (string Name, string Text)[] resources)
    {
        var game = new TestGame(App(resources), platform);
        game.Start();
        game.Run(1.1f);
        return game;
    }

    /// <summary>Builds the core from an order in place of the packed one, with every type switched on.</summary>
    public static void Build(AdsSettingsData order)
    {
        AdsInterop.manager ??= new MediationManager();
        MediationManager.CreateOrUpdateProviders(order);
        AdsInterop.EnableAdTypes(AdTypeFlags.Everything);
    }

    /// <summary>An order of the given entries, the same for all three types.</summary>
    public static AdsSettingsData Order(params MediationInfo[] entries)
    {
        List<int> indices = [.. Enumerable.Range(0, entries.Length)];
        return new AdsSettingsData
        {
            providers = [.. entries],
            Banner = [.. indices],
            Interstitial = [.. indices],
            Rewarded = [.. indices],
            interstitial_delay = 0,
        };
    }

    public static MediationInfo Entry(string net, string label = "", int lvl = 0, LoadingNetMode mode = LoadingNetMode.Default) =>
        new(net, label, "", lvl) { load_mode = mode };

    /// <summary>The reference provider that serves the test networks.</summary>
    public static DummyProvider Provider =>
        Stage.Find<DummyProvider>()!;

    public static AdStatus[] States(AdType type) => [.. AdsManager.GetAdStatus(type).Select(s => s?.status ?? AdStatus.Pending)];

    /// <summary>Counts the closed events of both full-screen kinds.</summary>
    public sealed class Closings : IDisposable
    {
        public Closings()
        {
            AdsManager.OnInterstitialClosed += OnInterstitial;
            AdsManager.OnRewardedClosed += OnRewarded;
        }

        public int Interstitials { get; private set; }

        public int Rewardeds { get; private set; }

        public void Dispose()
        {
            AdsManager.OnInterstitialClosed -= OnInterstitial;
            AdsManager.OnRewardedClosed -= OnRewarded;
        }

        private void OnInterstitial() => Interstitials++;

        private void OnRewarded() => Rewardeds++;
    }
}
