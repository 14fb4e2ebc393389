/// <summary>
/// What a level is played in: the ground with its platforms and the locations' templates, the skater, the run tracker, the
/// popups over the track, the camera's follow of the skater, and the sky, the weather and the parallax behind it all. The ground and the skater belong to the playground screen,
/// so that they are hidden, and the skater quiet, while another screen shows. The catalogue must be in the scene before the
/// ground.
/// </summary>
public static class PlaygroundWorld
{
    /// <summary>The locations whose templates build the levels, in the order of the location list.</summary>
    public static readonly string[] Locations = ["Switzerland", "Egypt"];

    // Popups of tricks spring up this far ahead of and above the camera's centre, which is the skater's place on every
    // screen; they are as large on the screen as the playground's controls.
    private static readonly Vector2 PopupsPlace = new(-3, 1);

    /// <summary>Builds the world under the playground screen's handler and gives the handler its skater.</summary>
    public static PlayerController Build(Camera camera, PlaygroundController playground)
    {
        var screen = playground.self ?? playground.Owner;
        Backdrop.Build(camera, playground, screen);
        AddGround(screen);
        var skater = SkaterAssembly.Build(screen);
        playground.Player = skater;
        AddSounds(playground);

        HudBar.Connect(new SceneObject("Run tracker").Add<AchievementsController>(), screen);
        AddEffects(camera);
        camera.Owner.Add<FollowAfterPlayer>();
        return skater;
    }

    /// <summary>A tune for each location, in the order of the location list, and the weather's ambiences.</summary>
    private static void AddSounds(PlaygroundController playground)
    {
        playground.GameBackground = SceneSounds.Clips("Music/Switzerland", "Music/Egypt");
        playground.birds = SceneSounds.Clip("Ambience/Birds");
        playground.crickets = SceneSounds.Clip("Ambience/Crickets");
        playground.rain = SceneSounds.Clip("Ambience/Rain");
    }

    /// <summary>The ground with its platforms and the locations' templates; the level writer builds its levels on the same.</summary>
    public static GroundController AddGround(SceneObject screen)
    {
        var ground = new SceneObject("Ground", screen);
        var controller = ground.Add<GroundController>();
        // The platforms' container stands at the ground's origin; the level files place each platform relative to it.
        controller.Platform_Controller = new SceneObject("Platforms", ground).Add(new PlatformsController { GC = controller });
        LocationTemplates.Furnish(controller, Array.ConvertAll(Locations, location => new LocationTemplates(location)));
        return controller;
    }

    private static void AddEffects(Camera camera)
    {
        var holder = new SceneObject("Popups", camera.Owner).At(PopupsPlace.X, PopupsPlace.Y, 1).Scaled(PlaygroundView.Scale);
        new SceneObject("Effects").Add(new EffectsController
        {
            ActionCam = camera.Owner,
            PopupsHolder = holder,
            PopupTemplate = TrickPopup(),
        });
    }

    private static TextPopup TrickPopup()
    {
        var template = Template.Create("Trick popup");
        var moving = new SceneObject("Moving", template);
        var label = moving.Add(new WorldText { FontSize = 0.7f, Bold = true, OutlineWidth = 0.08f, SortingOrder = DrawOrder.Effects });
        return template.Add(new TextPopup { Popup = moving, Label = label });
    }
}
