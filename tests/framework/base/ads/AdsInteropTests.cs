/*
 * Checks AdsInterop, the static entry point for ads: which ad types are enabled, how that set is
 * stored in the preferences, and how showing an interstitial hides the ordered views. The tests
 * plug in BackEnd through the static manager field, or leave it empty to see the failure path.
 * Results are read from several sides: the events, the back end's own set, the stored number and
 * the preferences file, which is written when the game steps.
 */
using Qor;
using Qor.ADS;

namespace Tumbolino.Framework.Tests.Ads;

public class AdsInteropTests
{
    private static string PrefsFile => Path.Combine(App.DataFolder, Preferences.FileName);

    /// <summary>
    /// The legacy switch counts only when it is 1 and no smaller set is stored. With nothing stored
    /// and the switch at 1, the result is rewarded only, saved as 4, and the old key is removed. A
    /// stored 3 wins over the switch, and the old key then stays.
    /// </summary>
    [GameTheory]
    [InlineData(null, null, AdTypeFlags.Everything, false)]
    [InlineData(null, 1, AdTypeFlags.Rewarded, true)]
    [InlineData(3, 1, (AdTypeFlags)3, false)]
    [InlineData(15, 0, AdTypeFlags.Everything, false)]
    public void The_stored_types_are_read_once_and_the_legacy_switch_turns_a_full_set_into_rewarded_only(
        int? stored, int? legacy, AdTypeFlags expected, bool legacyGone)
    {
        using var game = new TestGame();
        // The values have to be in place before the game starts, so that the first read finds
        // them.
        if (stored is { } types)
            Preferences.SetInt("typesadsavailable", types);
        if (legacy is { } flag)
            Preferences.SetInt("AdmobDisabled", flag);
        game.Start();

        Assert.Equal(expected, AdsInterop.GetEnabledAdTypes());
        Assert.Equal(legacyGone, legacy != null && !Preferences.Has("AdmobDisabled"));
        if (legacyGone)
        {
            Assert.Equal(4, Preferences.GetInt("typesadsavailable"));
            game.Step();
            Assert.Contains("\"typesadsavailable\": 4", File.ReadAllText(PrefsFile));
        }
    }

    [GameFact]
    public void Enabling_stores_a_new_set_and_brings_the_back_end_into_line_with_one_event_a_change()
    {
        using var game = new TestGame().Start();
        var backEnd = new BackEnd();
        AdsInterop.manager = backEnd;
        var heard = new List<string>();
        AdsInterop.OnAdsEnabled += (type, on) => heard.Add($"{type} {on}");

        AdsInterop.EnableAdTypes(AdTypeFlags.Small | AdTypeFlags.Rewarded);
        game.Step();

        // All four types start enabled in the back end. Two of them are not in the new set, so
        // there are two events, and types that stay as they were raise none.
        Assert.Equal(["Interstitial False", "Native False"], heard);
        Assert.Equal([AdType.Small, AdType.Rewarded], backEnd.Enabled.Order());
        Assert.Equal(5, Preferences.GetInt("typesadsavailable"));
        Assert.True(File.Exists(PrefsFile));

        // With the file deleted, any new write would bring it back. Native is switched on behind
        // AdsInterop's back, so the same set must correct the back end with one event and yet
        // store nothing.
        File.Delete(PrefsFile);
        backEnd.Enabled.Add(AdType.Native);
        AdsInterop.EnableAdTypes(AdTypeFlags.Small | AdTypeFlags.Rewarded);
        game.Step();

        Assert.Equal(["Interstitial False", "Native False", "Native False"], heard);
        Assert.False(File.Exists(PrefsFile));
        // Back end and set agree by now, so a refresh has nothing to report.
        AdsInterop.RefreshAdTypesStatus();
        Assert.Equal(3, heard.Count);
    }

    [GameFact]
    public void Without_a_back_end_the_set_is_still_stored_and_the_missing_manager_is_logged()
    {
        using var game = new TestGame().Start();
        AdsInterop.EnableAdTypes(AdTypeFlags.None);

        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, Preferences.GetInt("typesadsavailable", -1));
        Assert.Equal(["Manager is null"], game.Errors);
        Assert.False(AdsInterop.ShowAd(AdType.Interstitial));
        Assert.False(AdsInterop.interstitial_shown);
    }

    [GameFact]
    public void An_interstitial_hides_the_views_and_its_close_is_heard_while_it_still_counts_as_shown()
    {
        using var game = new TestGame().Start();
        AdsInterop.manager = new BackEnd();
        var view = new View();
        OrderedViewsManager.AddView(view);
        // Starts as null, so the test also fails if the close event is never raised.
        bool? shownWhenClosed = null;
        AdsInterop.OnInterstitialClosed += () => shownWhenClosed = AdsInterop.interstitial_shown;

        Assert.True(AdsInterop.ShowAd(AdType.Interstitial));
        Assert.True(AdsInterop.interstitial_shown);
        Assert.False(view.Visible);

        // The back end reports no close by itself, so the test does. The flag may be cleared only
        // after the event, because listeners still read it as true.
        AdsInterop.InterstitialClosed();
        Assert.True(shownWhenClosed);
        Assert.False(AdsInterop.interstitial_shown);
        Assert.True(view.Visible);
    }

    /// <summary>
    /// Keeps the enabled types in a set that SetEnabled changes and IsEnabled reads, so AdsInterop
    /// can compare before it switches. The set is public so that a test can put it out of step.
    /// </summary>
    private sealed class BackEnd : IAdsManager
    {
        public HashSet<AdType> Enabled { get; } = [AdType.Small, AdType.Interstitial, AdType.Rewarded, AdType.Native];

        public bool ShowAd(AdType type, string? network) => true;

        public bool HideAd(AdType type) => true;

        public bool IsAdLoaded(AdType type) => true;

        public bool IsEnabled(AdType type) => Enabled.Contains(type);

        public void SetEnabled(AdType type, bool enabled)
        {
            if (enabled)
                Enabled.Add(type);
            else
                Enabled.Remove(type);
        }

        public void SetMutedAdSounds(bool muted)
        {
        }
    }

    /// <summary>
    /// Remembers the last visibility it was told, starting from false.
    /// </summary>
    private sealed class View : IOrderedView
    {
        public bool Visible { get; private set; }

        public void OnVisibilityChanged(bool visible) => Visible = visible;
    }
}
