using System.Globalization;

namespace Qor;

/// <summary>Questions that only the device's own system can answer.</summary>
public static class NativeUtils
{
    private const float BaselineDpi = 160;
    private const float UnknownVersion = -1;

    /// <summary>Density-independent pixels as screen pixels.</summary>
    public static float ConvertDpToPixel(float dp) => App.Platform == Platform.Android
        ? new JavaClass("com.qorplugins.utility.Utils").Call<float>("convertDpToPixel", dp)
        : Screen.Dpi / BaselineDpi * dp;

    /// <summary>Android's API level, the iOS version, or -1.</summary>
    public static float GetSystemVersion()
    {
        if (App.Platform == Platform.Android)
            return new JavaClass("android.os.Build$VERSION").Get<int>("SDK_INT");

        float version = UnknownVersion;
        if (App.Platform == Platform.IPhone)
            Utils.Guard(() => version = GetIOSVersion(), "iOS.Device.systemVersion:");
        return version;
    }

    /// <summary>The system's major and minor version as one number.</summary>
    public static float GetIOSVersion() =>
        float.Parse(string.Join('.', App.Device.SystemVersion.Split('.').Take(2)), CultureInfo.InvariantCulture);
}
