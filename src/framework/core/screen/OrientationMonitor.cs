namespace Qor;

/// <summary>Tells its subscribers when the screen turns between landscape and portrait.</summary>
public sealed class OrientationMonitor : AgentObject<OrientationMonitor>
{
    private static SafeEvent<Action>? changed;

    private bool landscape;

    /// <summary>The screen has turned. On a screen that may not turn both ways, a subscription is dropped.</summary>
    public static event Action OnOrientationChanged
    {
        add
        {
            if ((Screen.AllowedOrientations & ScreenOrientation.Landscape) == 0
                || (Screen.AllowedOrientations & ScreenOrientation.Upright) == 0)
                return;
            CheckAgent().Enabled = true;
            changed += value;
        }
        remove
        {
            changed -= value;
            if (changed is { Count: 0 })
                agent?.Enabled = false;
        }
    }

    /// <summary>The orientation that the monitor saw last.</summary>
    public static bool IsLandscape() => CheckAgent().landscape;

    /// <summary>The orientation right now.</summary>
    public static bool CheckLandscapeOrientation() => (Screen.Orientation & ScreenOrientation.Landscape) != 0;

    protected override void OnCreate()
    {
        base.OnCreate();
        landscape = CheckLandscapeOrientation();
    }

    protected override void OnUpdate()
    {
        if (changed is not { Count: > 0 } || CheckLandscapeOrientation() == landscape)
            return;

        landscape = !landscape;
        Log.Error("Changed");
        changed.Invoke();
    }
}
