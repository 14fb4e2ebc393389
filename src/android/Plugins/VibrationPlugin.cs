namespace Tumbolino.Android;

/// <summary>Stands in for the vibration plugin. There is no motor, so its calls go to the log.</summary>
[JavaName("com.qorplugins.nativevibration.Vibration")]
public static class VibrationPlugin
{
    public static void Vibrate(long milliseconds) => Log.Info($"Vibration: {milliseconds} ms");

    public static void VibratePattern(long[] pattern) => Log.Info($"Vibration: pattern {string.Join(' ', pattern)}");

    public static void Stop() => Log.Info("Vibration: stop");
}
