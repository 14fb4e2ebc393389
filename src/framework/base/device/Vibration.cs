namespace Qor;

/// <summary>Vibrates the device through the Java plugin, unless the player has switched that off.</summary>
public static class Vibration
{
    public const string native_android_class_name = "com.qorplugins.nativevibration.Vibration";
    public const string settings_enabled = "vibroEnabled";

    /// <summary>The plugin is missing or failed: vibration stays off for the rest of the run.</summary>
    public const int code_invalid = -5;

    /// <summary>The stored switch has not been read yet.</summary>
    public const int code_unknown = -1;
    public const int code_disabled = 0;
    public const int code_enabled = 1;

    private static JavaClass? native_android_class;
    private static int valid_state = code_unknown;

    public static event Action<bool>? OnVibroEnabled;

    public static void Vibrate(long milliseconds) => CallNative("Vibrate", milliseconds);

    /// <summary>Pauses and vibrates in turn, for the given milliseconds.</summary>
    public static void VibratePattern(long[] pattern) => CallNative("VibratePattern", pattern);

    public static void Cancel() => CallNative("Stop");

    /// <summary>Switches vibration on or off, for this run or for good. Without the plugin it stays off.</summary>
    public static void SetEnabled(bool enabled, bool save_settings = false)
    {
        int state = enabled ? code_enabled : code_disabled;
        if (save_settings)
        {
            Preferences.SetInt(settings_enabled, state);
            NextFrameCall.SavePrefs();
        }

        if (valid_state != code_invalid)
            valid_state = state;
        OnVibroEnabled?.Invoke(enabled);
    }

    public static bool IsEnabled()
    {
        if (valid_state == code_unknown)
            valid_state = Preferences.GetInt(settings_enabled, code_enabled);
        return valid_state == code_enabled;
    }

    public static bool IsAllowPlatform(Platform platform) => platform == Platform.Android;

    private static void CallNative(string method, params object[] arguments)
    {
        if (!IsEnabled() || !IsAllowPlatform(App.Platform))
            return;

        try
        {
            native_android_class ??= new JavaClass(native_android_class_name);
            native_android_class.Call(method, arguments);
        }
        catch (Exception e)
        {
            Utils.LogException(e, $"Vibration: {native_android_class_name} class not found!\n");
            valid_state = code_invalid;
        }
    }
}
