namespace Qor;

public sealed partial class HiddenInformation
{
    // The screen comes back from black this fast once the panel's scene stands.
    private const float FadeInSeconds = 0.5f;

    /// <summary>The start of the panel's lines in the log; the access code never goes there.</summary>
    public const string LogPrefix = "Developer panel: ";

    /// <summary>Leaves the current scene for the panel's empty one, and asks for the access code there.</summary>
    public static void ShowAccessWindow()
    {
        var left = Stage.ActiveScene;
        Log.Info($"{LogPrefix}leaving '{left.Name}' for the access window");
        var panel = Stage.Create(sceneName);
        ServiceFade.FadeScreen(1, 0, null);
        ServiceFade.ShowLoadingUI();

        // The panel's scene takes the new objects at once; the one that was left goes over the next frames.
        Stage.SetActiveScene(panel);
        if (left != Stage.Persistent)
            Stage.UnloadAsync(left.Name);

        if (App.IsEditor)
        {
            // A developer at the editor needs no code; the indicator would otherwise stay over the panel.
            ServiceFade.HideLoadingUI();
            ShowWindow(left.Name);
            return;
        }

        _ = new AccessWindow(passValue, ShowWindow, left.Name, destroyWindowOnSuccses: true);
        AdsManager.smallBannerLifecycle?.OverrideSettings(false, AdPosition.Undefined, default);
        ServiceFade.HideLoadingUI();
        ServiceFade.FadeScreen(0, FadeInSeconds, null);
    }

    /// <summary>Opens the information window, which goes back to the named scene when closed, and fades the screen in.</summary>
    public static void ShowWindow(string backToSceneName)
    {
        Log.Info($"{LogPrefix}open");
        _ = new HiddenWindow(backToSceneName);

        // No visibility of its own: the next refresh follows the scene's banner rules.
        AdsManager.smallBannerLifecycle?.OverrideSettings(null, AdPosition.Undefined, default);
        ServiceFade.FadeScreen(0, FadeInSeconds, null);
    }
}
