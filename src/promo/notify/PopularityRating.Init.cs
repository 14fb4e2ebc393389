namespace Qor.PopularNotify;

public partial class PopularityRating
{
    private const string Prefix = "PopularityRating";

    /// <summary>Takes the list: the downloaded text, or the local copy when it is empty.</summary>
    public void InitDefault(string json)
    {
        if (LoadData(json) is not { } data)
            return;

        popularityData = data;
        Preferences.SetInt(delayDaysCheckDataPref, data.delayUpdateDays);
        NextFrameCall.SavePrefs();

        if (GetStoredDataVersion() < data.version)
        {
            CoroutineHandler.Start(UpdateLocalData(data, lastText));
            return;
        }

        positionLocal = GetLastRatingPosition();
        HomeChildrenAdsData.InitChildrenAds(data, this);
        NextFrameCall.Add(InitializeDoneCall);
    }

    private string lastText = "";

    /// <summary>
    /// The list in a text, or in the local copy when the text is empty. A download is stamped as the last check only once it
    /// proved to be a list; one that is not falls back to the copy, so that a broken answer costs no reminders.
    /// </summary>
    private PopularityData? LoadData(string json)
    {
        if (!string.IsNullOrEmpty(json))
        {
            if (Parse(json) is { } downloaded)
            {
                Utils.SetCurrentTimeToPref(dataNextCheckDatePref);
                lastText = json;
                return downloaded;
            }
        }

        if (LoadLocalDataJson() is not { } local)
            return null;
        lastText = local;
        if (Parse(local) is { } copy)
            return copy;

        // A damaged copy counts as none: the list packed with the app serves in its place.
        if (Resources.LoadText(dataFileResourcePath) is not { } packed || packed == local)
            return null;
        lastText = packed;
        return Parse(packed);
    }

    private static PopularityData? Parse(string json)
    {
        if (Json.TryParse<PopularityData>(json, out var data, out string error) && data.rating is not null)
            return data;
        Log.Error(Prefix + ": the list could not be read: " + (error.Length > 0 ? error : "it has no rating"));
        return null;
    }

    private string? LoadLocalDataJson()
    {
        string text = "";
        string path = GetPopularityDataPath();
        if (!string.IsNullOrEmpty(path) && File.Exists(path))
            Utils.Guard(() => text = File.ReadAllText(path), "PopularityRating: Read data error:");
        if (text.Length == 0)
            text = Resources.LoadText(dataFileResourcePath) ?? "";
        if (text.Length > 0)
            return text;

        Log.Error("PopularityRating: PopularityData not found. Initialization Popularity modules are canceled.");
        return null;
    }

    // One native step a frame.
    private IEnumerator UpdateLocalData(PopularityData data, string json)
    {
        string path = GetPopularityDataPath();
        if (string.IsNullOrEmpty(path))
            Log.Error("PopularityRating: Can not be saved because native GetPopularityDataPath() is empty.");
        else if (Utils.Guard(() => Files.WriteAtomically(path, json), "PopularityRating: write cache data error:"))
            SetStoredDataVersion(data.version);
        yield return null;

        InitNativePopularityData(json);
        yield return null;

        FindSelfInRatingList();
        if (positionInRatingList == NOT_EXIST_IN_LIST)
        {
            positionInRatingList = NOT_POPULAR;
            HomeChildrenAdsData.InitChildrenAds(data, this);
            NextFrameCall.Add(InitializeDoneCall);
            yield break;
        }
        yield return null;

        FindAllInstalledApps();
        yield return null;
        InitLocalRatingPosition();
        yield return null;
        CancelSelfNotifications();
        yield return null;
        СheckOtherLocalRatingModules();
        yield return null;
        SetNotificationStyle(QorSettings.settings.popul_notify_style, QorSettings.settings.popul_notify_background_res);
        yield return null;
        SetBrandName(QorSettings.settings.ads_target_group);
        yield return null;
        BuildNotifications();
        AnalyticsManager.Log(AnalyticsEvents.Notification, "Rating", positionLocal);
        yield return null;

        HomeChildrenAdsData.InitChildrenAds(data, this);
        NextFrameCall.Add(InitializeDoneCall);
    }

    private void InitializeDoneCall()
    {
        if (initializeEvent is { } listeners && popularityData is { } data)
        {
            initializeEvent = null;
            listeners(data, this);
        }
        Dispose();
        dataReady = true;
    }
}
