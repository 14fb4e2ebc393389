namespace Qor.PopularNotify;

/// <summary>
/// Local notifications through the maker's Java notification plugin, on Android only. A missing class or a failing call
/// switches the bridge off for the rest of the run; elsewhere every call does nothing and answers empty.
/// </summary>
public static partial class NativeNotifications
{
    public const string native_class_name = "com.qorplugins.notification.Notification";
    private const string NotFound = "NativeNotifications: com.qorplugins.notification.Notification class not found!\n";

    public static bool valid_class = true;

    /// <summary>Calls a static method of the plugin.</summary>
    public static void CallNative(string method, params object?[] arguments) => CallNative<object?>(method, arguments);

    /// <summary>Calls a static method of the plugin for its result; the type's default when the call is skipped or fails.</summary>
    public static T? CallNative<T>(string method, params object?[] arguments)
    {
        if (!valid_class || App.Platform != Platform.Android)
            return default;
        try
        {
            var plugin = new JavaClass(native_class_name);
            return plugin.Call<T>(method, arguments);
        }
        catch (Exception e)
        {
            Utils.LogException(e, NotFound);
            valid_class = false;
            return default;
        }
    }

    /// <summary>The intent content of the notification that launched the app, or null.</summary>
    public static string? GetLaunchIntent() => CallNative<string?>("getLastIntentContent");

    /// <summary>The plugin's saved notifications, as its text lists them.</summary>
    public static string? GetAllSavedNotifications() => CallNative<string?>("getAllSavedNotificationsString");
}
