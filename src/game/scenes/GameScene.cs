/// <summary>
/// The game scene, where the whole game runs: the camera and its screen fade, the level catalogue, the touch dispatcher,
/// the screen state machine, the four screens and the world a level is played in. Each family of objects is one call, in an order that the parts rely on.
/// </summary>
public static class GameScene
{
    public const string Name = "game";

    /// <summary>Half the height of the view, in world units: the screen is ten units high.</summary>
    private const float ViewHalfHeight = ScreenExtent.DefaultHalfHeight;

    /// <summary>The fade is drawn this much larger than the widest screen, so that no edge ever shows.</summary>
    private const float FadeOversize = 4;

    public static void Assemble()
    {
        var camera = AddCamera();
        var fade = AddScreenFade(camera);

        // The catalogue hears of the ground controller when that is created, so it comes first.
        AddCatalogue();
        new SceneObject("Input").Add<InputManager>();
        new SceneObject("GameManager").Add(new GameManager { fadeScreen = fade });

        AddMenuSounds(MainMenuScreen.Build(), LevelMenuScreen.Build());

        // The backdrop of a level is made to fill the playground's view, which is larger than a menu's.
        PlaygroundView.Enter(camera);
        PlaygroundWorld.Build(camera, PlaygroundScreen.Build());
        PlaygroundView.Leave(camera);
        SplashScreen.Build();
    }

    private static Camera AddCamera()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainTag }.At(0, 0, -10);
        return camera.Add(new Camera { OrthographicSize = ViewHalfHeight });
    }

    /// <summary>The black sprite behind which the screens switch, fixed to the camera and black from the start.</summary>
    private static SpriteRenderer AddScreenFade(Camera camera)
    {
        var fade = new SceneObject("ScreenFade", camera.Owner).At(0, 0, 1);
        fade.LocalScale = ScreenExtent.View.Size * FadeOversize;
        return fade.Add(new SpriteRenderer { Sprite = Sprite.White, Color = Color.Black, SortingOrder = DrawOrder.ScreenFade });
    }

    /// <summary>The menus' tune, and the click of a chosen location or level.</summary>
    private static void AddMenuSounds(MenuController menu, LevelSelectMenu levels)
    {
        menu.MenuBackground = SceneSounds.Clip("Music/Menu");
        levels.LocationScroller?.ClickSound = SceneSounds.Click;
        levels.LevelScroller?.ClickSound = SceneSounds.Click;
    }

    private static void AddCatalogue() => new SceneObject("LevelManager").Add<LevelManager>();
}
