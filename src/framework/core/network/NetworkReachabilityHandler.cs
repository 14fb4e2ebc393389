using System.Collections;
using Qor.SceneManagement;

namespace Qor;

/// <summary>
/// Waits for a usable network before a download: on mobile data it first recommends Wi-Fi, and without a network it
/// waits, with a panel while a scene transition covers the screen. The network status goes to analytics once a run.
/// </summary>
public static class NetworkReachabilityHandler
{
    private const string StatusField = "Network Status";
    private const string ResultField = "Network Continue";

    /// <summary>Whether downloads wait for Wi-Fi on mobile data; the player's answer stands for the rest of the run.</summary>
    public static bool isUseWiFiOnly = true;

    /// <summary>Whether the network status has been logged in this run.</summary>
    public static bool analyticsAlreadySend;

    // Two waits at once must not log the status twice: the first to begin logs it, and the result when it ends.
    private static bool statusLogged;

    private enum Reachability
    {
        None,
        Carrier,
        Local,
    }

    public static string LangTextWaitNetworcConnection =>
        ServiceTexts.Choose("Ожидание сетевого подключения", "Waiting for network connection");

    private static Reachability Current =>
        !App.IsNetworkReachable ? Reachability.None : App.Device.UsesMobileData ? Reachability.Carrier : Reachability.Local;

    /// <summary>Waits for as long as it takes.</summary>
    public static IEnumerator WaitAllowLoading() => WaitAllowLoading(AlwaysWaitConnetion);

    /// <summary>Waits without a network while the condition holds, and on mobile data while Wi-Fi is asked for.</summary>
    public static IEnumerator WaitAllowLoading(Func<bool> IsStillWaitReachable)
    {
        var logResult = false;
        if (!analyticsAlreadySend && !statusLogged && Current != Reachability.Local)
        {
            statusLogged = true;
            AnalyticsManager.Log(AnalyticsEvents.DownloadFromServer, StatusField, Current == Reachability.Carrier ? "Mobile" : "not connected");
            logResult = true;
        }

        while (true)
        {
            if (Current == Reachability.Carrier && isUseWiFiOnly)
            {
                var panel = ShowWiFiRecommendation();
                while (isUseWiFiOnly && Current != Reachability.Local)
                    yield return null;
                panel.HideMessage();
            }
            else if (Current == Reachability.None && IsStillWaitReachable())
            {
                var panel = SceneLoaderBase.IsLoadingLevel() ? WarningPanel.Show(LangTextWaitNetworcConnection, true, true) : null;
                while (IsStillWaitReachable() && Current == Reachability.None)
                    yield return null;
                panel?.HideMessage();
            }
            else
            {
                break;
            }
        }

        if (logResult)
            SandAnalyticsStatus();
    }

    /// <summary>The player declined Wi-Fi only: mobile data will do from now on.</summary>
    public static void WarningMessageCancel() => isUseWiFiOnly = false;

    /// <summary>Logs, once a run, on what network the download went ahead.</summary>
    public static void SandAnalyticsStatus()
    {
        if (analyticsAlreadySend)
            return;
        analyticsAlreadySend = true;
        var status = Current switch
        {
            Reachability.Carrier => "Mobile",
            Reachability.Local => "WIFI",
            _ => "not connected",
        };
        AnalyticsManager.Log(AnalyticsEvents.DownloadFromServer, ResultField, status);
    }

    private static bool AlwaysWaitConnetion() => true;

    private static WarningPanel ShowWiFiRecommendation()
    {
        var panel = WarningPanel.Show(ServiceTexts.Choose("Рекомендуется использовать только сеть WiFi", "Recommended to use WiFi only"), true, true)
            .SetToggle(ServiceTexts.Choose("Использовать WiFi сеть", "Using WiFi only"), null, true);
        return panel
            .OnAccept(() => isUseWiFiOnly = panel.TryGetToggleValue(out var on) ? on : isUseWiFiOnly, close_on_accept: true)
            .OnCancel(WarningMessageCancel, cloase_on_cancel: true);
    }
}
