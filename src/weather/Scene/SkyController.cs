/*
 * Passes the conditions' colour through SetSkyParams to SetSkyColor, with a time of 0 from Init
 * and -1 from later weather changes; TransitionOf turns that into the time used, and a result
 * above 0 fades while any other sets the colour directly.
 */
namespace WeatherPlugin;

/// <summary>Tints the sky by the time of day and the weather.</summary>
public sealed class SkyController : EnvironmentBase
{
    public float params_transition_time = 0.5f;

    private SpriteRenderer? sky;

    public void SetSkyParams(WeatherConditions cond, float t)
    {
        var color = cond.sky_color;
        SetSkyColor(Color.FromBytes(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A)), t);
    }

    public void SetSkyColor(Color color, float t)
    {
        if (sky is null)
            return;
        // A tween still running would go on writing its old target over the new colour.
        Tweens.Kill(sky);
        t = TransitionOf(t, params_transition_time);
        if (t > 0)
            sky.TweenColor(color, t);
        else
            sky.Color = color;
    }

    public override void Init()
    {
        if (Conditions is { } conditions)
            SetSkyParams(conditions, 0);
    }

    public override void OnWeatherChaged(WeatherConditions cond) => SetSkyParams(cond, -1);

    protected override void OnCreate() => sky = Owner.GetInChildren<SpriteRenderer>();

    /// <summary>
    /// Clamping comes before scaling, so 1.2 gives 255 and not 306; 0.5 gives 128.
    /// </summary>
    private static int Byte(float channel) => (int)MathF.Round(Maths.Clamp01(channel) * 255);
}
