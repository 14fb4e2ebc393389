namespace Tumbolino.Android;

/// <summary>
/// Stands in for the priority plugin. It keeps the list and its version, ranks the installed applications of the list in
/// the list's order, and the application that ranks first schedules the maker's reminder for the next day, at the list's
/// first trigger time (minutes after midnight), in the selected language.
/// </summary>
[JavaName("com.qorplugins.priorityapp.Priority")]
public sealed partial class PriorityPlugin
{
    public const string StateFile = "priority.json";
    public const string ListFile = "LocalPriorityGames.json";

    /// <summary>The intent that the reminder hands back when it launches an application.</summary>
    public const string ReminderIntent = "NotificationPushAds";

    private const int NotInList = -5;
    private const int NoList = -10;
    private const int NotPopular = -1;
    private const int DefaultTriggerMinutes = 18 * 60;

    private static string language = "English";

    private ListRecord? _list;
    private string[] _installed = [];
    private int _position = NotPopular;

    public static void SetSelectedLanguage(string name) => language = name;

    public void LoadPopularityData(string text) =>
        _list = Json.TryParse<ListRecord>(text, out var list, out _) && list.rating is not null ? list : null;

    /// <summary>This application's 1-based place in the list.</summary>
    public int SetPriorityList()
    {
        if (_list?.rating is not { } rating)
            return NoList;
        int index = Array.IndexOf(rating, App.Identifier);
        return index < 0 ? NotInList : index + 1;
    }

    /// <summary>Finds the applications of the list that are installed; returns how many.</summary>
    public int SetInstalledApplication()
    {
        var installed = PackageManager.Installed;
        _installed = Array.FindAll(_list?.rating ?? [], installed.Contains);
        return _installed.Length;
    }

    /// <summary>This application's 1-based place among the installed applications of the list.</summary>
    public int SetPriorityPosition()
    {
        int index = Array.IndexOf(_installed, App.Identifier);
        _position = index < 0 ? NotPopular : index + 1;
        var state = StandInFiles.Read<State>(StateFile);
        state.lastPosition = _position;
        StandInFiles.Write(StateFile, state);
        return _position;
    }

    public int GetLastPriorityPosition() => StandInFiles.Read<State>(StateFile).lastPosition;

    public int GetStoredDataVersion() => StandInFiles.Read<State>(StateFile).version;

    public void SetStoredDataVersion(int version)
    {
        var state = StandInFiles.Read<State>(StateFile);
        state.version = version;
        StandInFiles.Write(StateFile, state);
    }

    public string GetInstalledList() => string.Join('\n', _installed);

    public string GetPopularityDataPath()
    {
        Directory.CreateDirectory(StandInFiles.Folder);
        return StandInFiles.PathOf(ListFile);
    }

    public void CancelNotify() => NotificationPlugin.Cancel(ReminderIntent);

    /// <summary>The real plugin tells the maker's other applications to look at the list again; here they are not running.</summary>
    public void CallCheckAllApplications() => Log.Info("Priority: the other applications were asked to check the list");

    public void SetNotificationStyle(int style, string background) => (_style, _background) = (style, background);

    public void SetBrandName(string name) => _brand = name;
}
