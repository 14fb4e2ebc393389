/*
 * Turns the loaded list and this application's rank into one non-repeating notification for
 * tomorrow, and defines the records read and stored. LoadPopularityData and SetPriorityPosition
 * must run before BuildNotification, which otherwise schedules nothing.
 */
namespace Tumbolino.Android;

public sealed partial class PriorityPlugin
{
    private int _style;
    private string _background = "";
    private string _brand = "";

    /// <summary>Schedules the reminder when this application ranks first among the installed ones.</summary>
    public void BuildNotification()
    {
        if (_position != 1 || _list is null)
            return;

        // A language missing from the list gives -1, raised to 0, the first language.
        int index = Math.Max(0, Array.IndexOf(_list.languages ?? [], language));
        string title = Pick(_list.localTitle, index);
        string message = Pick(_list.localMessage, index);
        // Only 0 to 1439 is accepted: 600 means 10:00, while 1440 or an empty array falls back to
        // 18:00.
        int minutes = _list.triggerTime is [var first, ..] && first is >= 0 and < 24 * 60 ? first : DefaultTriggerMinutes;
        var time = new DateTimeOffset(Time.WallNow.Date.AddDays(1).AddMinutes(minutes));
        NotificationPlugin.InitNotificationToTime(
            title.Length > 0 ? title : _brand, message, time.ToUnixTimeMilliseconds(), 0, ReminderIntent, 1, 1, "", _style, _background);
    }

    /// <summary>
    /// A short array yields its last text: index 4 of three texts reads element 2.
    /// </summary>
    private static string Pick(string[]? texts, int index) =>
        texts is { Length: > 0 } ? texts[Math.Min(index, texts.Length - 1)] ?? "" : "";

    /// <summary>What the plugin keeps between runs.</summary>
    public sealed class State
    {
        public int version = -1;
        public int lastPosition = NotPopular;
    }

    /// <summary>The parts of the list that the plugin reads.</summary>
    public sealed class ListRecord
    {
        public string[]? rating, languages, localTitle, localMessage;
        public int[]? triggerTime;
    }
}
