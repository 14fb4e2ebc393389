using System.Text;

namespace Tumbolino.Android;

/// <summary>
/// Stands in for the notification plugin. It keeps the scheduled notifications in the data folder; the first time a run
/// asks how it was launched, the latest notification that has fallen due counts as the one the user tapped, and its intent
/// is the answer for the whole run. A shown notification is dropped, a repeating one moves on to its next time.
/// </summary>
[JavaName("com.qorplugins.notification.Notification")]
public static class NotificationPlugin
{
    public const string StoreFile = "notifications.json";

    private static string? channel;
    private static string? launchIntent;
    private static bool launchRead;

    public static void SetNotifyChannelName(string name) => channel = name;

    public static void InitNotificationToTime(
        string title, string message, long targetTime, long repeatRate, string intentInfo, byte sound, byte visibleIcon,
        string url, int style, string backgroundName)
    {
        ReadLaunch();
        var store = StandInFiles.Read<Store>(StoreFile);
        store.notifications.Add(new Saved
        {
            title = title,
            message = message,
            targetTime = targetTime,
            repeatRate = Math.Max(0, repeatRate),
            intentInfo = intentInfo,
            sound = sound != 0,
            visibleIcon = visibleIcon != 0,
            url = url,
            style = style,
            backgroundName = backgroundName,
            channelName = channel ?? "",
        });
        StandInFiles.Write(StoreFile, store);
        Log.Info($"Notification: '{title}' at {DateTimeOffset.FromUnixTimeMilliseconds(targetTime):u}");
    }

    /// <summary>The intent of the notification that launched this run, or null.</summary>
    public static string? GetLastIntentContent()
    {
        ReadLaunch();
        return launchIntent;
    }

    /// <summary>Takes back the notifications that would hand back this intent.</summary>
    public static void Cancel(string intentInfo)
    {
        ReadLaunch();
        var store = StandInFiles.Read<Store>(StoreFile);
        if (store.notifications.RemoveAll(saved => saved.intentInfo == intentInfo) > 0)
            StandInFiles.Write(StoreFile, store);
    }

    public static string GetAllSavedNotificationsString()
    {
        var text = new StringBuilder();
        foreach (var saved in StandInFiles.Read<Store>(StoreFile).notifications)
        {
            text.Append(saved.title).Append(" | ").Append(saved.message).Append(" | ")
                .Append(Invariant.Text(saved.targetTime)).Append(" | ").Append(saved.intentInfo).Append('\n');
        }
        return text.ToString();
    }

    // The run was launched before anything in it could schedule or cancel: a reminder cancelled at start-up still launched it.
    private static void ReadLaunch()
    {
        if (launchRead)
            return;
        launchRead = true;
        launchIntent = TakeDueNotification()?.intentInfo;
    }

    private static Saved? TakeDueNotification()
    {
        var store = StandInFiles.Read<Store>(StoreFile);
        long now = new DateTimeOffset(Time.WallUtcNow).ToUnixTimeMilliseconds();
        Saved? tapped = null;
        foreach (var saved in store.notifications)
        {
            if (saved.targetTime <= now && (tapped is null || saved.targetTime >= tapped.targetTime))
                tapped = saved;
        }
        if (tapped is null)
            return null;

        // Every notification that fell due has been shown; repeating ones come back at their next time after now.
        store.notifications.RemoveAll(saved => saved.targetTime <= now && saved.repeatRate <= 0);
        foreach (var saved in store.notifications)
        {
            if (saved.targetTime <= now)
                saved.targetTime += ((now - saved.targetTime) / saved.repeatRate + 1) * saved.repeatRate;
        }
        StandInFiles.Write(StoreFile, store);
        return tapped;
    }

    /// <summary>The file's content.</summary>
    public sealed class Store
    {
        public List<Saved> notifications = [];
    }

    /// <summary>One scheduled notification.</summary>
    public sealed class Saved
    {
        public string title = "", message = "", intentInfo = "", url = "", backgroundName = "", channelName = "";
        public long targetTime, repeatRate;
        public bool sound, visibleIcon;
        public int style;
    }
}
