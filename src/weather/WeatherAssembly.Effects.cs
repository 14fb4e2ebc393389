/*
 * Builds the particle effects of the weather: the stars and bolts under the heavens, and the rain,
 * snow and fog under the object fixed to the view. Stars, Fallouts and Thunder each make their
 * emitters first and then add the controller that drives them. Places and areas derive from the
 * view's size in world units, measured from its middle, so y runs from -view.Y / 2 to view.Y / 2.
 */
namespace WeatherPlugin;

public static partial class WeatherAssembly
{
    // Stars twinkle by fading in and out over lives of a few seconds, in the upper part of the view.
    private const float StarsHeightShare = 0.6f;
    /// <summary>
    /// With lives of 3 to 7 seconds, 5 on average, this keeps about 45 stars in the sky at once.
    /// </summary>
    private const float StarsPerSecond = 9;

    // Rain falls from above the view at a slant, over a band a little wider than the view.
    private const float RainSlant = -100;
    /// <summary>
    /// Leaves 15% of the view's width beyond each side, so that slanting drops also reach the
    /// edges; snow uses the same band.
    /// </summary>
    private const float RainSpread = 1.3f;

    // Bolts strike from the top of the view.
    private const float BoltTop = 0.5f;

    private static StarsController Stars(SceneObject heavens, WeatherLayout layout, Vector2 view)
    {
        var stars = new SceneObject("Stars", heavens);
        // In a view 10 high the centre lies at 2 and the area is 6 high, so it reaches from -1 to
        // the top edge at 5. The emitter has an object of its own because StarsController
        // deactivates the emitter's owner and must itself stay active.
        new SceneObject("particles", stars).At(0, view.Y * (1 - StarsHeightShare) / 2).Add(new ParticleEmitter
        {
            SortingOrder = layout.SkyOrder + 10,
            PlaysWhenEnabled = false,
            Style = new ParticleStyle
            {
                Sprites = [Art.Sprite("weather/star")],
                Colors = [Color.White, Color.Hex(0xFFF0B8), Color.Hex(0xD8ECFF)],
                Rate = StarsPerSecond,
                Prewarm = true,
                Area = new Vector2(view.X, view.Y * StarsHeightShare),
                Lifetime = (3, 7),
                Scale = (0.35f, 1),
                Rotation = (-20, 20),
                FadeIn = 0.35f,
                FadeOut = 0.35f,
            },
        });
        // Added after the emitter, which the controller's OnCreate looks for among the children.
        return stars.Add(new StarsController());
    }

    private static FalloutsController Fallouts(SceneObject cameraObject, WeatherLayout layout, Vector2 view)
    {
        // Rain and snow catch the light of the lamps and the sky whatever the hour, so no light shades them; fog does.
        var fallouts = new SceneObject("Fallouts", cameraObject) { Layer = layout.SkyLayer };
        var holder = new ParticlesHolder
        {
            LightRainParticle = [Rain(fallouts, "LightRain", layout, view, rate: 70, scale: (0.6f, 0.9f), alpha: 0.55f)],
            HeavyRainParticle = [Rain(fallouts, "HeavyRain", layout, view, rate: 220, scale: (0.8f, 1.2f), alpha: 0.7f)],
            FogParticle = [Fog(fallouts, layout, view)],
            SnowParticle = [Snow(fallouts, layout, view)],
        };
        return fallouts.Add(new FalloutsController { follout_particles = holder });
    }

    /// <summary>
    /// The life follows the view's height, so that a drop of middle speed covers view.Y + 2 units:
    /// from 1 above the top edge to about 1 below the bottom. In a view 10 high that is 12 / 14, or
    /// 0.86 seconds, and a rate of 220 keeps about 189 drops in the air.
    /// </summary>
    private static ParticleEmitter Rain(SceneObject fallouts, string name, WeatherLayout layout, Vector2 view, float rate, Spread scale, float alpha)
    {
        const float speed = 14;
        // The picture turns with the path: a direction of -100 gives a rotation of -10, so a new
        // RainSlant changes both together.
        return Emitter(fallouts, name, 0, view.Y / 2 + 1, layout.PrecipitationOrder, new ParticleStyle
        {
            Sprites = [Art.Sprite("weather/raindrop")],
            Colors = [Color.White.WithAlpha(alpha)],
            Rate = rate,
            Prewarm = true,
            Area = new Vector2(view.X * RainSpread, 0),
            Lifetime = (view.Y + 2) / speed,
            Speed = (speed * 0.9f, speed * 1.1f),
            Direction = RainSlant,
            Scale = scale,
            Rotation = RainSlant + 90,
            FadeOut = 0.1f,
        });
    }

    /// <summary>
    /// Unlike rain, a flake's life does not follow the view's height: it travels between 1.2 * 7 =
    /// 8.4 and 1.8 * 9 = 16.2 units, whatever the camera's size.
    /// </summary>
    private static ParticleEmitter Snow(SceneObject fallouts, WeatherLayout layout, Vector2 view) =>
        Emitter(fallouts, "Snow", 0, view.Y / 2 + 0.5f, layout.PrecipitationOrder, new ParticleStyle
        {
            Sprites = [Art.Sprite("weather/snowflake")],
            Colors = [Color.White.WithAlpha(0.9f), Color.Hex(0xEAF4FF).WithAlpha(0.8f)],
            Rate = 26,
            Prewarm = true,
            Area = new Vector2(view.X * RainSpread, 0),
            Lifetime = (7, 9),
            Speed = (1.2f, 1.8f),
            Direction = (-110, -80),
            Scale = (0.4f, 0.9f),
            Spin = (-60, 60),
            FadeIn = 0.05f,
            FadeOut = 0.1f,
        });

    // Banks of mist drift slowly through the lower part of the view.
    private static ParticleEmitter Fog(SceneObject fallouts, WeatherLayout layout, Vector2 view)
    {
        // In a view 10 high the banks appear around -1.5 in an area 5 high, from -4 to 1.
        var fog = Emitter(fallouts, "Fog", 0, -view.Y * 0.15f, layout.FogOrder, new ParticleStyle
        {
            Sprites = [Art.Sprite("weather/fog")],
            Colors = [Color.White.WithAlpha(0.65f), Color.Hex(0xE8EEF5).WithAlpha(0.55f)],
            Rate = 1.2f,
            Prewarm = true,
            Area = new Vector2(view.X * 1.4f, view.Y * 0.5f),
            Lifetime = (12, 16),
            Speed = (0.2f, 0.5f),
            Direction = 180,
            Scale = (0.8f, 1.3f),
            FadeIn = 0.3f,
            FadeOut = 0.3f,
        });
        // Emitter takes no layer, so the one that lets the sun light shade the fog is set
        // afterwards.
        fog.Owner.Layer = layout.BackdropLayer;
        return fog;
    }

    private static ThunderController Thunder(SceneObject heavens, Camera camera, WeatherLayout layout, Vector2 view)
    {
        // The height has to come from this parent, because InitThunder overwrites a bolt's local
        // position with a random x and a y of 0.
        var thunder = new SceneObject("Thunder", heavens).At(0, view.Y * BoltTop);
        List<ParticleEmitter> bolts = [];
        // ShowThunder picks the companion bolt as (index + 1) % 2, which gives the other one only
        // while there are exactly two.
        for (var i = 0; i < 2; i++)
        {
            // One particle for each Play, which InitThunder calls; the bolt must not play on being
            // enabled, or it would show without a strike.
            bolts.Add(Emitter(thunder, $"bolt-{i}", 0, 0, layout.HeavensOrder + 50, new ParticleStyle
            {
                Sprites = [Art.Sprite("weather/thunderbolt")],
                Burst = 1,
                Lifetime = 0.45f,
                Scale = (0.8f, 1.1f),
                Rotation = (-8, 8),
                FadeOut = 0.6f,
            }, playsWhenEnabled: false));
        }
        // Cam is set before the controller is added, since OnCreate reads it once for the half
        // width over which bolts are spread.
        return thunder.Add(new ThunderController { Thunderbolts = bolts, Cam = camera });
    }

    /// <summary>
    /// Puts an emitter on a new child of the parent, with x and y in the parent's frame.
    /// </summary>
    private static ParticleEmitter Emitter(
        SceneObject parent, string name, float x, float y, int order, ParticleStyle style, bool playsWhenEnabled = true) =>
        new SceneObject(name, parent).At(x, y).Add(new ParticleEmitter
        {
            Style = style,
            SortingOrder = order,
            PlaysWhenEnabled = playsWhenEnabled,
        });
}
