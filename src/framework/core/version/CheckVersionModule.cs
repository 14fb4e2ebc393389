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

    /// <summary>Whether the store has a newer version than this one.</summary>
    public static bool IsAvailableUpdateApp() => ConstSettings.GetVersionNumber() < (uint)Preferences.GetInt(requereUpdateVersionPref, 0);

    /// <summary>Remembers a newer store version, or forgets the update when this one is as new.</summary>
    public static void CompareVersion(string loadedVersion)
    {
        uint loaded = ConstSettings.GetVersionNumber(loadedVersion);
        if (ConstSettings.GetVersionNumber() < loaded)
        {
            Preferences.SetInt(requereUpdateVersionPref, (int)loaded);
            if (!Preferences.Has(firstRequereUpdatePref))
                Utils.SetCurrentTimeToPref(firstRequereUpdatePref);
        }
        else
        {
            Preferences.Delete(firstRequereUpdatePref);
            Preferences.Delete(requereUpdateVersionPref);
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
