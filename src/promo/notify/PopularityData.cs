using System.Text.Json.Serialization;

namespace Qor.PopularNotify;

/// <summary>The maker's priority list: its version and period, the reminders' schedule and texts, and the apps in order.</summary>
public sealed class PopularityData
{
    private const int MaxListBytes = 256 * 1024;

    public int version;
    public int delayUpdateDays;
    public WeekByCount[]? scheduleOfWeek;
    public int[]? triggerTime;
    public string[]? rating;
    [JsonConverter(typeof(ByteArrayConverter))]
    public byte[]? isChildrens;
    public int[]? adsAlias;
    public string[]? adsContent;
    public string[]? languages;
    public string[]? localTitle;
    public string[]? localMessage;

    /// <summary>Downloads the list's text and hands it on; empty when offline or when the download failed.</summary>
    public static IEnumerator DownloadData(string url, Action<string> callback)
    {
        if (!App.IsNetworkReachable)
        {
            callback("");
            yield break;
        }

        var request = Http.Get(url, maxBytes: MaxListBytes);
        yield return request;
        string result = "";
        if (request.Succeeded)
            result = request.Text;
        else
            Log.Error("PopularityData: data download error: " + request.Error + ". URL:" + url);
        callback(result);
    }
}

/// <summary>One week of the reminders' schedule.</summary>
public struct WeekByCount
{
    [JsonConverter(typeof(ByteArrayConverter))]
    public byte[] day;
}
