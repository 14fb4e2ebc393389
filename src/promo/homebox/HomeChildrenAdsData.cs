using PromoPlugin;

namespace Qor.PopularNotify;

/// <summary>
/// The cards of the home box: whether this is a children's app and how many cards its box shows, which of the maker's
/// children's apps they show, kept in a small cached file, and each card's icon.
/// </summary>
public sealed partial class HomeChildrenAdsData
{
    public const string thisAppForChildrenPref = "IsChildrenAdsOnly";
    public const string savedVersionPref = "ChildrenAdsDataV";
    public const string storageFileName = "AdsData.json";
    public const string logPrefix = "HomeChildrenAdsData: ";
    public const string resourcesRoot = "QorTarget/";

    public string?[]? alias;
    public string?[]? content;
    public int countShow;

    public delegate void OnLoadContent(string alias, Sprite? icon);

    /// <summary>A new choice was made.</summary>
    public static event Action<HomeChildrenAdsData>? OnDataUpdate;

    /// <summary>Whether this app is one of the maker's children's apps.</summary>
    public static bool isChildrenGame
    {
        get => Preferences.Has(thisAppForChildrenPref);
        set
        {
            if (value)
                Preferences.SetString(thisAppForChildrenPref, "1");
            else
                Preferences.Delete(thisAppForChildrenPref);
            NextFrameCall.SavePrefs();
        }
    }

    /// <summary>The version of the priority list that the cached choice was made from.</summary>
    public static int StorageVersion
    {
        get => Preferences.GetInt(savedVersionPref, -1);
        set
        {
            Preferences.SetInt(savedVersionPref, value);
            NextFrameCall.SavePrefs();
        }
    }

    /// <summary>Makes the choice anew from the priority list, unless the cached one is as new as the list.</summary>
    public static void InitChildrenAds(PopularityData? data, PopularityRating rating)
    {
        if (data is null)
        {
            Log.Warning(logPrefix + "Initialization skipped because popularity data is null!");
            return;
        }
        // A cached choice that cannot be read is made anew, as a missing one is.
        if (StorageVersion >= data.version && Load() is not null)
            return;

        int count = CardCount(data, rating);
        isChildrenGame = count != 0;
        var choice = SelectChildrenAdsContent(data, rating.GetInstalledAlias(), count);
        choice.Save();
        StorageVersion = data.version;
        OnDataUpdate?.Invoke(choice);
    }

    /// <summary>The cached choice, or null.</summary>
    public static HomeChildrenAdsData? Load()
    {
        if (GetStorageDataFolderPath() is not { } folder || !File.Exists(Path.Combine(folder, storageFileName)))
            return null;
        string text;
        try
        {
            text = File.ReadAllText(Path.Combine(folder, storageFileName));
        }
        catch (Exception e) when (Files.IsFailure(e))
        {
            Utils.LogException(e, logPrefix + "Read cache error:");
            return null;
        }
        if (Json.TryParse<HomeChildrenAdsData>(text, out var data, out string error))
            return data;
        Log.Error(logPrefix + "Read cache error: " + error);
        return null;
    }

    /// <summary>Calls back with the cached choice at once, or with the next one made.</summary>
    public static void LoadAsync(Action<HomeChildrenAdsData> callback)
    {
        if (Load() is { } data)
            callback(data);
        else
            OnDataUpdate += callback;
    }

    public void Save()
    {
        if (alias is null || content is null || GetStorageDataFolderPath() is not { } folder)
            return;
        Utils.Guard(() => Files.WriteAtomically(Path.Combine(folder, storageFileName), Json.Write(this)), logPrefix + "Save to cache error");
    }

    /// <summary>The store badge drawn on a card, for this platform's store.</summary>
    public static string? GetMarketIconResourcesPath() => App.Platform switch
    {
        Platform.IPhone => resourcesRoot + "appStore",
        Platform.Android => resourcesRoot + "googleMarket",
        _ => null,
    };

    private static string? GetStorageDataFolderPath()
    {
        string folder = Path.Combine(App.CacheFolder, "ChildrenAds");
        return Utils.Guard(() => Directory.CreateDirectory(folder), "HomeChildrenAdsData") ? folder : null;
    }

    // This app's entry in the list's children's column: 0 for no children's app, else the number of cards.
    private static int CardCount(PopularityData data, PopularityRating rating)
    {
        if (data.isChildrens is not { Length: > 0 } children)
            return 0;

        int position = rating.positionInRatingList;
        if (position >= 1)
            return position - 1 < children.Length ? children[position - 1] : 0;

        int index = PopularityRating.FindAliasInList(ConstSettings.GetApplicationAlias(), data.rating ?? []);
        if (index < 0)
        {
            rating.positionInRatingList = PopularityRating.NOT_EXIST_IN_LIST;
            return 0;
        }
        rating.positionInRatingList = index + 1;
        return index < children.Length ? children[index] : 0;
    }
}
