using System.Collections;

namespace Qor;

/// <summary>
/// On Android, at most once a day, reads the application's store page for the current version, and asks the player to
/// update while the store's is newer. After fourteen days of asking, declining ends the application.
/// </summary>
public static partial class CheckVersionModule
{
    public const string dataLastCheckVersionPref = "dateVersLastCheck";
    public const string requereUpdateVersionPref = "requereVersionUpdate";
    public const string firstRequereUpdatePref = "dateFirstRequereUpdate";

    /// <summary>
    /// The store's version as text, kept beside its number while it is newer: versions are compared part by part, and the
    /// number, its digits run together, cannot tell 2.0 from 0.2 or 1.10 from 11.0.
    /// </summary>
    public const string requereUpdateVersionTextPref = "requereVersionUpdateText";

    private const string StoreSetting = "StoreUrl";
    private const string StorePage = "/store/apps/details?id=";
    private const string Marker = ">Current Version<";
    private const int SearchLength = 100;
    private const double DaysBetweenChecks = 1;
    private const double DaysUntilRequired = 14;

    /// <summary>Raised with the store's version number after every successful comparison.</summary>
    public static event Action<uint>? OnVersionChecked;

    /// <summary>At start-up: checks in the first frame.</summary>
    [AwakeStatic]
    public static void StaticAwake()
    {
        AwakeStatic.Done(typeof(CheckVersionModule));
        NextFrameCall.Add(CheckVersion);
    }

    /// <summary>Downloads the store page when the last check is a day old, and shows the result.</summary>
    public static void CheckVersion()
    {
        if (App.Platform != Platform.Android)
            return;

        // Without a store address the check is like one without a connection: the earlier result stands.
        if (App.IsNetworkReachable && Utils.HasTimePassed(dataLastCheckVersionPref, DaysBetweenChecks) && ServiceSettings.HasAddress(StoreSetting))
            CoroutineHandler.Start(Download());
        else
            ShowCheckResult();
    }

    /// <summary>
    /// Whether the store has a newer version than this one. A number kept without its text, as an older build kept it, asks
    /// nothing: it may be a misreading, and the next check replaces it.
    /// </summary>
    public static bool IsAvailableUpdateApp() =>
        Preferences.Has(requereUpdateVersionPref) && VersionText.IsNewer(Preferences.GetString(requereUpdateVersionTextPref), App.Version);

    /// <summary>
    /// Remembers a newer store version, or forgets the update when this one is as new. A text that is no version, such as
    /// "1.3-beta", is like a page without a version: nothing changes, and nobody is told of a check.
    /// </summary>
    public static void CompareVersion(string loadedVersion)
    {
        if (!VersionText.TryParse(loadedVersion, out var store))
        {
            Log.Info("Check version on market: the store's version is not a version; nothing changes.");
            return;
        }

        uint loaded = ConstSettings.GetVersionNumber(loadedVersion);
        if (VersionText.TryParse(App.Version, out var running) && VersionText.Compare(running, store) < 0)
        {
            Preferences.SetInt(requereUpdateVersionPref, (int)loaded);
            Preferences.SetString(requereUpdateVersionTextPref, VersionText.Write(store));
            if (!Preferences.Has(firstRequereUpdatePref))
                Utils.SetCurrentTimeToPref(firstRequereUpdatePref);
        }
        else
        {
            Preferences.Delete(firstRequereUpdatePref);
            Preferences.Delete(requereUpdateVersionPref);
            Preferences.Delete(requereUpdateVersionTextPref);
        }

        NextFrameCall.SavePrefs();
        OnVersionChecked?.Invoke(loaded);
    }

    /// <summary>Asks the player to update while an update is available; when it is overdue, declining quits.</summary>
    public static void ShowCheckResult()
    {
        if (!IsAvailableUpdateApp())
            return;

        bool overdue = Utils.HasTimePassed(firstRequereUpdatePref, DaysUntilRequired, defaultValue: false);
        var panel = WarningPanel.ShowUpdateApplication().OnAccept(OnUpdateAppAccept, close_on_accept: false);
        if (overdue)
        {
            panel.OnCancel(OnUpdateAppCancel, cloase_on_cancel: false).OnCancel(App.Quit, cloase_on_cancel: false);
        }
        else
        {
            panel.OnCancel(OnUpdateAppCancel, cloase_on_cancel: true);
            panel.OnFadeClick(OnUpdateAppCancel, close_on_click: true);
        }
    }

    public static void OnUpdateAppAccept() => AnalyticsManager.Log(AnalyticsEvents.VersionApplication, "Choice update");

    public static void OnUpdateAppCancel() => AnalyticsManager.Log(AnalyticsEvents.VersionApplication, "Cancel update");

    private static IEnumerator Download()
    {
        var request = Http.Get(ServiceSettings.Url(StoreSetting, StorePage + ConstSettings.GetApplicationAlias() + "&hl=en"));
        while (!request.IsDone)
            yield return null;

        if (!request.Succeeded)
        {
            Log.Error("Check version on market fail! Error:" + request.Error);
        }
        else
        {
            Utils.SetCurrentTimeToPref(dataLastCheckVersionPref);
            yield return FindVersion(request.Text);
        }

        ShowCheckResult();
    }
}
