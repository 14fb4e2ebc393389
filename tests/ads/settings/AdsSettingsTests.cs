/*
 * Checks the defaults of a settings record, which source decides the interstitial pause, and how a
 * consent decision starts the ads. Packed offers a record as the game's resource and runs the
 * start-up before a test goes on, while the first test assigns its record to AdsSettings directly.
 * Remote values arrive through RemoteConfig.Apply, where each call takes the place of the keys
 * applied before it.
 */
using Qor;
using Qor.ADS;
using static Tumbolino.Ads.Tests.AdsFixture;

namespace Tumbolino.Ads.Tests.Settings;

public class AdsSettingsTests
{
    [GameFact]
    public void A_new_record_tags_for_children_asks_no_consent_and_pauses_thirty_seconds()
    {
        using var game = new TestGame(App()).Start();
        var record = new AdsSettingsData();

        Assert.Equal((1, 0, 0, 30f, LoadingManagerMode.Optimal),
            (record.children_tagged, record.for_families, record.ask_consent, record.interstitial_delay, record.loadingMode));
        AdsSettings.settings = record;
        Assert.False(AdsSettings.GetConsent());
        // With ask_consent at 0 there is no consent, yet nothing waits for it either.
        Assert.False(AdsSettings.IsWaitConsentToInitialize());
    }

    [GameFact]
    public void The_remote_pause_replaces_the_packed_one_and_holds_against_the_games_own_setting()
    {
        using var game = Packed(new AdsSettingsData { interstitial_delay = 30.5f });

        // Without the key the packed pause is kept as a whole number, and the game may change it.
        Assert.Equal(30, AdsSettings.GetInterstitialInterval());
        AdsSettings.SetInterstitialInterval(10);
        Assert.Equal(10, AdsSettings.GetInterstitialInterval());

        RemoteConfig.Apply(new Dictionary<string, string> { ["delay_ad_intertitial"] = "45" });
        Assert.Equal(45, AdsSettings.GetInterstitialInterval());

        RemoteConfig.Apply(new Dictionary<string, string> { ["delay_ad_intertitial"] = "0" });
        // A remote 0 counts as a defined value and not as a missing one: the game's 10 is refused
        // with a message and the pause stays 0.
        AdsSettings.SetInterstitialInterval(10);
        Assert.Equal(0, AdsSettings.GetInterstitialInterval());
        Assert.Contains("Lumo Interstitial Interval failed to change as defined by RemoteSettings.", game.Messages);

        // An empty set takes the remote key away, so the game's own setting is accepted again.
        RemoteConfig.Apply(new Dictionary<string, string>());
        AdsSettings.SetInterstitialInterval(10);
        Assert.Equal(10, AdsSettings.GetInterstitialInterval());
    }

    [GameFact]
    public void Ads_that_wait_for_consent_start_on_the_frame_after_the_first_decision()
    {
        using var game = Packed(new AdsSettingsData { ask_consent = 2, providers = [], Banner = [], Interstitial = [], Rewarded = [] });
        var listener = new ConsentListener();
        AdsSettings.AddOptionsListener(listener);
        // Start-up is already over, so a manager missing here means the ads are held back by
        // ask_consent.
        Assert.Null(AdsInterop.manager);

        AdsSettings.SetConsent(true);

        // The listener hears the decision inside SetConsent, whereas the manager does not exist
        // until one step later.
        Assert.Equal([true], listener.Heard);
        Assert.True(AdsSettings.GetConsent());
        Assert.Null(AdsInterop.manager);
        game.Step();
        Assert.IsType<MediationManager>(AdsInterop.manager);

        // A later change is only passed on.
        AdsSettings.SetConsent(false);
        Assert.Equal([true, false], listener.Heard);
        Assert.False(AdsSettings.IsWaitConsentToInitialize());
    }

    private static TestGame Packed(AdsSettingsData record)
    {
        var app = App();
        // The record must be in place before the game starts, because start-up reads it from this
        // path.
        app.Resources[AdsSettings.resources_main_path] = () => record;
        var game = new TestGame(app);
        game.Start();
        game.Run(1.1f);
        AdsSettings.SetNativeDebug(true);
        return game;
    }

    /// <summary>
    /// Keeps each consent value in the order heard, so a repeated call would show as an extra
    /// entry. The other two methods are empty because the interface requires them.
    /// </summary>
    private sealed class ConsentListener : AdsSettings.IOptionsListener
    {
        public List<bool> Heard { get; } = [];

        public void OnConsentChanged(bool consent) => Heard.Add(consent);

        public void OnNativeDebugChanged(bool enabled)
        {
        }

        public void OnMuteAdSoundsChanged(bool muted)
        {
        }
    }
}
