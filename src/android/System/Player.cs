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
}
