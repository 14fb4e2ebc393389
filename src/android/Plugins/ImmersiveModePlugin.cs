namespace Tumbolino.Android;

/// <summary>Stands in for the immersive-mode plugin: it remembers what the system bars and the screen pinning would show.</summary>
[JavaName("com.qorplugins.immersive.ImmersiveMode")]
public sealed class ImmersiveModePlugin
{
    private static readonly ImmersiveModePlugin Singleton = new();

    /// <summary>Whether the navigation bar is hidden.</summary>
    public static bool Immersive { get; private set; }

    /// <summary>Whether the app is pinned to the screen.</summary>
    public static bool Pinned { get; private set; }

    /// <summary>How many times the bars were hidden, by a request or again from the cache.</summary>
    public static int Requests { get; private set; }

    public static ImmersiveModePlugin instance() => Singleton;

    public void EnableImmersiveMode(Activity activity) => Hide("Immersive mode: on");

    /// <summary>Hides the bars again as last asked, once the system has shown them.</summary>
    public static void ImmersiveModeFromCache(Activity activity) => Hide("Immersive mode: again from the cache");

    public static void EnableAppPin(Activity activity) => Pin(true);

    public static void DisableAppPin(Activity activity) => Pin(false);

    private static void Hide(string what)
    {
        Immersive = true;
        Requests++;
        Log.Info(what);
    }

    private static void Pin(bool pinned)
    {
        Pinned = pinned;
        Log.Info(pinned ? "Immersive mode: app pinned" : "Immersive mode: app unpinned");
    }
}
