using static ScreenParts;

/// <summary>The splash screen: the title on the menu's backdrop.</summary>
public static class SplashScreen
{
    public static SplashController Build()
    {
        var screen = new SceneObject("Splash");
        Picture(screen, "ui/backdrop/menu", 0, 0, DrawOrder.Sky);
        Picture(screen, "ui/logo", 0, 0, DrawOrder.Panels, 0.8f);
        return screen.Add(new SplashController { self = screen });
    }
}
