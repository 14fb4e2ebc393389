using Qor.Localization;

namespace Qor.PopularNotify;

/// <summary>
/// The priority list of the maker's apps: fetched from the data server at most once a period, kept as a copy, handed to the
/// priority plugin, which places this app, looks at the maker's installed apps and builds the reminders; it also feeds the
/// home box. This base class is the module's entry and the platform without a plugin: every native step does nothing.
/// </summary>
public partial class PopularityRating : IDisposable
{
    public const string fileOnServer = "PriorityGames.json";
    public const int NOT_EXIST_IN_LIST = -5;
    public const int NOT_FOUND_LIST = -10;
    public const int NOT_POPULAR = -1;
    public const string delayDaysCheckDataPref = "PriorityLogicDelayDays";
    public const string dataNextCheckDatePref = "PriorityLogicCheckDate";
    public const string dataFileResourcePath = "QorPriorityGames";
    public const string data_url_setting = "DataUrl";

    private static Action<PopularityData, PopularityRating>? initializeEvent;
    private static bool dataReady;

    public int positionLocal = -1;
    public int positionInRatingList = NOT_EXIST_IN_LIST;
    public PopularityData? popularityData;

    /// <summary>Where the list is downloaded from.</summary>
    public static string dataFileServerURL
    {
        get
        {
            string part = App.Platform switch
            {
                Platform.IPhone or Platform.OSXEditor => "IOS",
                Platform.Android or Platform.WindowsEditor or Platform.LinuxEditor => "Android",
                _ => "",
            };
            return ServiceSettings.Url(data_url_setting, "/QorData/" + part + QorSettings.settings.ads_target_group + fileOnServer);
        }
    }

    /// <summary>The module for this platform: the plain one in the editor, the plugin's on Android, none elsewhere.</summary>
    public static PopularityRating? Builder() => App.Platform switch
    {
        _ when App.IsEditor => new PopularityRating(),
        Platform.Android => new PopularityRatingAndroid(),
        _ => null,
    };

    /// <summary>Starts the module once the first scene has loaded.</summary>
    [AwakeStatic]
    public static void InitDefault()
    {
        AwakeStatic.Done(typeof(PopularityRating));
        if (Builder() is not { } module)
            return;

        if (module is PopularityRatingAndroid)
        {
            LocalizationManager.OnLanguageLoaded += PopularityRatingAndroid.SetLanguage;
            PopularityRatingAndroid.SetLanguage(LocalizationManager.GetLanguage());
        }

        int days = Preferences.GetInt(delayDaysCheckDataPref, 1);
        // Without a data server the local copy serves, as it does without a connection.
        if (App.IsEditor || !Utils.HasTimePassed(dataNextCheckDatePref, days) || !ServiceSettings.HasAddress(data_url_setting))
            module.InitDefault("");
        else
            CoroutineHandler.Start(PopularityData.DownloadData(dataFileServerURL, module.InitDefault));
    }

    /// <summary>Removes the language subscription.</summary>
    public static void Unsubscribe() => LocalizationManager.OnLanguageLoaded -= PopularityRatingAndroid.SetLanguage;

    /// <summary>Calls back with the list once it is known: at once when it is, else when it arrives.</summary>
    public static void OnInitialize(Action<PopularityData, PopularityRating> callback)
    {
        if (callback is null)
            throw new ArgumentNullException(nameof(callback), "PopularityRating OnInitialize");
        if (!dataReady)
        {
            initializeEvent += callback;
            return;
        }

        using var module = Builder();
        if (module is not null && module.LoadData("") is { } data)
            callback(data, module);
    }

    /// <summary>The index of the alias in the list, or <see cref="NOT_EXIST_IN_LIST"/>.</summary>
    public static int FindAliasInList(string? alias, IList<string?>? list)
    {
        int index = list?.IndexOf(alias) ?? -1;
        return index < 0 ? NOT_EXIST_IN_LIST : index;
    }

    public virtual void Dispose() => GC.SuppressFinalize(this);

    public virtual void InitNativePopularityData(string json)
    {
    }

    public virtual void FindSelfInRatingList()
    {
    }

    public virtual void FindAllInstalledApps()
    {
    }

    public virtual string[] GetInstalledAlias() => [];

    public virtual void InitLocalRatingPosition()
    {
    }

    public virtual int GetLastRatingPosition() => -1;

    public virtual void CancelSelfNotifications()
    {
    }

    public virtual void СheckOtherLocalRatingModules()
    {
    }

    public virtual void BuildNotifications()
    {
    }

    public virtual void SetModeScheduleNotify(byte mode)
    {
    }

    public virtual void SetNotificationStyle(int style, string background)
    {
    }

    public virtual void SetBrandName(string name)
    {
    }

    public virtual void SetNotificationText(string title, string message)
    {
    }

    public virtual void SetNotificationTextFromServer()
    {
    }

    /// <summary>The version of the list that the plugin holds; without one, none counts as newer.</summary>
    public virtual int GetStoredDataVersion() => int.MaxValue;

    public virtual void SetStoredDataVersion(int version)
    {
    }

    public virtual string GetPopularityDataPath() => App.DataFolder + "/LocalPriorityGames.json";
}
