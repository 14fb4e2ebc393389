using Qor.Localization;

namespace Qor.PopularNotify;

/// <summary>The priority list through the maker's Java priority plugin.</summary>
public sealed class PopularityRatingAndroid : PopularityRating
{
    public const string native_class_name = "com.qorplugins.priorityapp.Priority";
    private const string NotFound = "PopularityData: com.qorplugins.priorityapp.Priority class not found!";

    private JavaObject? native_class;

    public PopularityRatingAndroid()
    {
        if (App.IsEditor)
            return;
        try
        {
            native_class = new JavaClass(native_class_name).New();
        }
        catch (JavaException)
        {
            Log.Error(NotFound);
        }
    }

    /// <summary>Tells the plugin the language of the reminders.</summary>
    public static void SetLanguage(Languages.Language language) =>
        Utils.Guard(() => new JavaClass(native_class_name).Call("setSelectedLanguage", language.ToString()), NotFound + "\n");

    public override void Dispose()
    {
        native_class = null;
        base.Dispose();
    }

    public override void InitNativePopularityData(string json) => Call("loadPopularityData", json);

    public override void FindSelfInRatingList()
    {
        if (native_class is null)
            return;
        positionInRatingList = Get("setPriorityList", NOT_EXIST_IN_LIST);
        if (positionInRatingList == NOT_FOUND_LIST)
        {
            Log.Error("PopularityRating: Rating list not found. Try call InitPopularityData() before InitRatingList().");
            positionInRatingList = NOT_EXIST_IN_LIST;
        }
    }

    public override void FindAllInstalledApps() => Get("setInstalledApplication", 0);

    public override string[] GetInstalledAlias() =>
        native_class is null ? base.GetInstalledAlias() : Get<string?>("getInstalledList", null)?.Split('\n') ?? [];

    public override void InitLocalRatingPosition()
    {
        if (native_class is not null)
            positionLocal = Get("setPriorityPosition", positionLocal);
    }

    public override int GetLastRatingPosition() => native_class is null ? -1 : Get("getLastPriorityPosition", -1);

    public override void CancelSelfNotifications() => Call("cancelNotify");

    public override void СheckOtherLocalRatingModules() => Call("callCheckAllApplications");

    public override void BuildNotifications() => Call("buildNotification");

    public override void SetModeScheduleNotify(byte mode) => Call("setModeScheduleNotify", mode);

    public override void SetNotificationStyle(int style, string background) => Call("setNotificationStyle", style, background);

    public override void SetBrandName(string name) => Call("setBrandName", name);

    public override void SetNotificationText(string title, string message) => Call("setNotificationText", title, message);

    public override void SetNotificationTextFromServer() => Call("clearNotificationText");

    public override int GetStoredDataVersion() => native_class is null ? base.GetStoredDataVersion() : Get("getStoredDataVersion", int.MaxValue);

    public override void SetStoredDataVersion(int version) => Call("setStoredDataVersion", version);

    public override string GetPopularityDataPath() =>
        native_class is null ? base.GetPopularityDataPath() : Get<string?>("getPopularityDataPath", null) ?? base.GetPopularityDataPath();

    private void Call(string method, params object?[] arguments)
    {
        if (native_class is { } plugin)
            Utils.Guard(() => plugin.Call(method, arguments), "PopularityRating: " + method);
    }

    private T Get<T>(string method, T fallback)
    {
        if (native_class is not { } plugin)
            return fallback;
        T result = fallback;
        Utils.Guard(() => result = plugin.Call<T>(method), "PopularityRating: " + method);
        return result;
    }
}
