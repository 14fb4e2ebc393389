using System.Collections;

/// <summary>The splash screen: it shows for a while and then gives way to the main menu.</summary>
public sealed class SplashController : BaseController
{
    /// <summary>Seconds of game time that the splash stays.</summary>
    public const float ShowTime = 2;

    public static BaseController? Instance;

    public override void Init() => StartRoutine(ThenMenu());

    protected override void OnCreate() => Instance = this;

    private static IEnumerator ThenMenu()
    {
        yield return WaitFor.Seconds(ShowTime);
        GameManager.Instance?.LayoutTransition(GameManager.Scenes.Menu);
    }
}
