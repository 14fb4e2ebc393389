using System.Globalization;
using Qor.Localization;

namespace PromoPlugin;

public static partial class PromoModule
{
    /// <summary>The script that answers with a promo set.</summary>
    public const string set_script = "getpromosetjson.php";

    private const float RetryDelay = 5;
    private const int MaxSetBytes = 256 * 1024;
    private const int MaxSpreadHours = 22;

    /// <summary>Downloads the set when it is due, or at once when the timer is ignored. Empty and negative mean this app's own.</summary>
    public static void LoadPromoSet(string bundle, int platform, bool ignore_timer)
    {
        if (ignore_timer || NextUpdate() <= Time.WallNow)
        {
            // Without a promo server the cached set is all there is, and the download stays due.
            if (ServiceSettings.HasAddress(host_setting))
                CoroutineHandler.Start(ReceivePromoSet(bundle, platform));
        }
        else
            Info("next download at " + NextUpdate().ToString("o", CultureInfo.InvariantCulture));
    }

    /// <summary>The address of the set's request, with its hash.</summary>
    public static string SetRequestUrl(string bundle, string platform, string locale)
    {
        string hash = Utils.Md5Sum(bundle + platform + locale + promo_key);
        return ServiceSettings.Url(host_setting, host_path + set_script) + "?bundle=" + Uri.EscapeDataString(bundle)
            + "&platform=" + Uri.EscapeDataString(platform) + "&locale=" + locale + "&hash=" + hash;
    }

    // A missing date means now; one that cannot be read, the earliest time there is.
    private static DateTime NextUpdate()
    {
        string text = Preferences.GetString(last_promo_upd, Time.WallNow.ToString("o", CultureInfo.InvariantCulture));
        return DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var time) ? time : DateTime.MinValue;
    }

    private static IEnumerator ReceivePromoSet(string b, int p)
    {
        string bundle = string.IsNullOrEmpty(b) ? ServiceUtils.GetAppBundle() : b;
        string platform = Invariant.Text(p >= 0 ? p : ServiceUtils.GetPlatform());
        string url = SetRequestUrl(bundle, platform, LocalizationManager.GetLanguage().ToString());

        for (int effort = 1; effort <= max_retry_efforts; effort++)
        {
            var request = Http.Get(url, maxBytes: MaxSetBytes);
            yield return request;
            if (request.Succeeded)
            {
                ReceiveAnswer(request.Text);
                yield break;
            }

            Info($"promo set request failed ({request.Error}), try {effort}");
            if (effort < max_retry_efforts)
                yield return WaitFor.RealSeconds(RetryDelay);
        }
    }

    private static void ReceiveAnswer(string text)
    {
        // An answer that is no set keeps the file of the last good one, but it was an answer: the next one is due tomorrow.
        var data = ParsePromoData(text);
        if (data is not null)
            SavePromoData(text);
        else if (text.Length > 0)
            SetNextPromoUpdate();
        if (data is null)
            return;

        SetPublisher(data.pub);
        InitPromoSet(data.promo_set);
    }

    private static void SavePromoData(string text)
    {
        if (string.IsNullOrEmpty(text))
            return;
        Utils.Guard(() => Files.WriteAtomically(GetExternalPath() + promo_data_file, text), "PromoModule: write data error:");
        SetNextPromoUpdate();
    }

    // A day and a random number of hours, which spreads the devices' requests over the day.
    private static void SetNextPromoUpdate()
    {
        var next = Time.WallNow.AddDays(promo_set_update_interval).AddHours(Rng.Range(0, MaxSpreadHours + 1));
        Preferences.SetString(last_promo_upd, next.ToString("o", CultureInfo.InvariantCulture));
        NextFrameCall.SavePrefs();
    }
}
