/*
 * Turns analytics events into URLs and requests each with a GET in a coroutine. StaticAwake has to
 * run first, because it fills the static strings that Send puts into every hit. Hub events then
 * pass through Log, which picks LogScreen or LogEvent; other code can call these and LogError
 * directly.
 */
using System.Collections;
using static System.FormattableString;

namespace Qor;

/// <summary>The sink that sends events as measurement-protocol hits. A hit that fails is lost.</summary>
public static class GoogleAnalytics
{
    private const string HitSuffix = "&qt=2500&z=185";
    private const string AddressSetting = "AnalyticsUrl";

    /// <summary>
    /// Empty until StaticAwake runs. This and clientID are stored already escaped, so urlClienInfo
    /// takes them as they stand.
    /// </summary>
    private static string AppVersion = "";
    private static string clientID = "";
    private static string urlPrefix = "";
    private static string urlClienInfo = "";

    private static string PlatformPrefix => App.Platform switch
    {
        Platform.OSXEditor or Platform.WindowsEditor => "editor_",
        Platform.OSXPlayer or Platform.WindowsPlayer or Platform.LinuxPlayer => "PC_",
        Platform.IPhone => "i_",
        Platform.Android => "a_",
        _ => "",
    };

    /// <summary>Sends a screen view.</summary>
    public static void LogScreen(string title) => Send("appview", "&cd=" + Escape(AppVersion + "_" + title));

    /// <summary>Sends an event. The label goes out as it stands, and "CLIENT_ID" stands for the user's id.</summary>
    public static void LogEvent(string category, string action, string label = "", int value = 0) =>
        Send("event", Invariant($"&ec={Escape(category)}&ea={Escape(action)}&ev={value}&el={(label == "CLIENT_ID" ? clientID : label)}"));

    /// <summary>Sends the report of an exception.</summary>
    public static void LogError(string description, bool fatal) =>
        Send("exception", "&exd=" + Escape(description) + "&exf=" + (fatal ? "1" : "0"));

    /// <summary>Builds the parts that all hits share, and joins the hub, at start-up.</summary>
    [AwakeStatic(before_all: true)]
    public static void StaticAwake()
    {
        AwakeStatic.Done(typeof(GoogleAnalytics));
        // The id from QorSettings wins; one that is empty or only spaces falls back to
        // ServiceSettings.
        string trackingId = QorSettings.settings.analytics_id.Trim();
        if (trackingId.Length == 0)
            trackingId = ServiceSettings.Get("AnalyticsTrackingId");
        if (QorSettings.settings.analytics_manager_debug)
            Tumbolino.Engine.Log.Info("GoogleAnalytics: started with id=" + trackingId);

        string alias = ConstSettings.GetApplicationAlias();
        // On Android, alias "game" and version 1.2 give "a_game_1.2".
        AppVersion = Escape(PlatformPrefix + alias + "_" + App.Version);
        clientID = Escape(Utils.GetUID());
        urlPrefix = ServiceSettings.Url(AddressSetting, "/collect?v=1&ul=" + Escape(App.Device.SystemLanguage.ToLowerInvariant()));
        urlClienInfo = Invariant($"&sr={Screen.Width}x{Screen.Height}&an={Escape(alias)}&tid={Escape(trackingId)}")
            + $"&aid={Escape(alias)}&cid={clientID}&_u=.sB&av={AppVersion}&_v=ma1b3";
        // Joined last, so that no hub event arrives before the strings above are filled. The guard
        // keeps an exception here from stopping the sinks that the hub calls next.
        AnalyticsManager.OnLogEvent += (name, fields) => Utils.Guard(() => Log(name, fields), nameof(GoogleAnalytics));
    }

    private static void Log(string event_name, Dictionary<string, object?>? fields)
    {
        // Tested before the field check because the start event arrives with null fields; other
        // events without fields are dropped. The rest use the name as category and the joined
        // fields as action: "Level" with n = 3 sends ec=Level and ea=n%3A3.
        if (AnalyticsManager.IsStartOrClose(event_name))
            LogEvent(event_name, event_name);
        else if (fields is not { Count: > 0 })
            return;
        else if (event_name == nameof(AnalyticsEvents.LogScreen))
            LogScreen(AnalyticsManager.ToText(fields[AnalyticsManager.MessageField]));
        else
            LogEvent(event_name, AnalyticsManager.ConvertFieldsToString(fields));
    }

    /// <summary>
    /// Keeps "&amp;" or "=" inside a value from starting a new query parameter: "a&amp;b" becomes
    /// "a%26b".
    /// </summary>
    private static string Escape(string text) => Uri.EscapeDataString(text);

    // Without a collection address there is nowhere to send a hit, and none is sent.
    private static void Send(string hitType, string query)
    {
        // urlPrefix already opens the query with "?", so each part after it must begin with "&".
        if (ServiceSettings.HasAddress(AddressSetting))
            CoroutineHandler.Start(Request(urlPrefix + "&t=" + hitType + urlClienInfo + query + HitSuffix));
    }

    private static IEnumerator Request(string url)
    {
        var request = Http.Get(url);
        yield return request;
        if (request.Error != null)
            Tumbolino.Engine.Log.Error("GoogleAnalytics: error sending event - " + request.Error);
    }
}
