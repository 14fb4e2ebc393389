namespace Tumbolino.Android;

/// <summary>The engine's own Java class, which holds the running activity.</summary>
[JavaName(JavaBridge.PlayerClass)]
public static class Player
{
    public static readonly Activity currentActivity = new();
}

/// <summary>The running activity, as far as the plugins ask it for anything.</summary>
public sealed class Activity
{
    private readonly PackageManager _packages = new();

    public PackageManager GetPackageManager() => _packages;

    /// <summary>Runs a task "on the UI thread". The stand-ins have no thread of their own for it, so it runs in the call.</summary>
    public void runOnUiThread(JavaProxy task) => task.Invoke("run");
}
