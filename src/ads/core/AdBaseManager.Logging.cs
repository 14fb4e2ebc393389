/*
 * Labels the manager's log lines with its ad type and the agent's network entry, and reports the
 * steps of a show to analytics.
 */
namespace Qor.ADS;

public abstract partial class AdBaseManager
{
    private const string AdEvent = "Qor_AdEvent";

    public void Log(string message, AdAgent? agent = null) => AdsManager.Log(Line(message, agent?.Info));

    public void Warning(string message, AdAgent? agent = null) => AdsManager.LogWarning(Line(message, agent?.Info));

    public void Exception(Exception e, MediationInfo? info) =>
        Utils.LogException(e, AdsSettings.error_tag + type + " " + Bracketed(info));

    /// <summary>Sends a step of a show as an analytics event; the response time only while the remote key asks for it.</summary>
    public void AnalyticsLog(string action, int index = -1, int response = -1)
    {
        var fields = new Dictionary<string, object?> { ["ad"] = type.ToString(), ["action"] = action };
        if (InfoAt(index) is { } info)
            fields["adapter"] = info.identifier;
        // A response of 0 is still sent; negative ones, such as the default -1, are left out.
        if (response >= 0 && AdsSettings.Remote.IsCollectResponseInfo())
            fields["response"] = response;
        AnalyticsManager.Log(AdEvent, fields);
    }

    /// <summary>
    /// For type Rewarded and identifier abc, "Closed" becomes "Rewarded", a tab, then "[abc]
    /// Closed"; without an entry the brackets vanish.
    /// </summary>
    private string Line(string message, MediationInfo? info) => type + "\t" + Bracketed(info) + message;

    private static string Bracketed(MediationInfo? info) => info == null ? "" : "[" + info.identifier + "] ";
}
