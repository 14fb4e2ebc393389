using WeatherPlugin;

/// <summary>
/// What the playground shows behind and around the track: the sky with its weather and the parallax plans of the
/// locations, fixed to the camera and shown with the playground screen, and the lamps along the track. The weather model
/// and its position look-up live with the scene, so that the forecast is in before the first level.
/// </summary>
public static class Backdrop
{
    /// <summary>Far behind everything of the world, so that nothing of the backdrop ever comes in front of the track.</summary>
    private const float Depth = 50;

    /// <summary>The layers and bands of the game's picture that the weather draws in and lights.</summary>
    public static readonly WeatherLayout Layout = new()
    {
        SkyLayer = Layers.Sky,
        BackdropLayer = Layers.Backdrop,
        SunLit = LayerMask.Of(Layers.Backdrop),
        ForegroundLit = LayerMask.Of(Layers.Ground, Layers.Items, Layers.Skater, Layers.Ragdoll),
        LampLayer = Layers.Items,
        SkyOrder = DrawOrder.Sky,
        HeavensOrder = DrawOrder.Heavens,
        FogOrder = DrawOrder.BehindTrack - 10,
        PrecipitationOrder = DrawOrder.Precipitation,
        LampOrder = DrawOrder.Items - 20,
    };

    /// <summary>Builds the backdrop of the playground screen and gives the screen's handler its parallax.</summary>
    public static WeatherParts Build(Camera camera, PlaygroundController playground, SceneObject screen)
    {
        var view = new SceneObject("Backdrop", camera.Owner).At(0, 0, Depth);
        view.Active = false;
        screen.Add(new ActiveAlong { Target = view });

        var weather = WeatherAssembly.Build(camera, Layout, scenery: screen, fixedToView: view);
        playground.ParalaxB = ParallaxAssembly.Build(camera, view);
        screen.Add(new TrackLamps { Weather = weather });
        return weather;
    }
}
