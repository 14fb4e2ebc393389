/*
 * Drives the intensity of the Light on its own object from the conditions' foreground level.
 * Enabling passes time 0 and sets it at once; later announcements pass -1 and ease towards it.
 * Both end in SetLigthIntencity, which keeps the one running tween.
 */
namespace WeatherPlugin;

/// <summary>The light on the track, which follows the time of day.</summary>
public sealed class ForegroundLightController : EnvironmentBase
{
    public float params_transition_time = 0.5f;
    public float max_intencity = 0.85f;

    private Light? foregroundLight;
    private Tween? tween;

    public float foreground_intensity { get; private set; }

    public void SetLightParams(WeatherConditions cond, float t)
    {
        foreground_intensity = cond.foreground_intensity;
        SetLigthIntencity(foreground_intensity, t);
    }

    public void SetLigthIntencity(float val, float t)
    {
        if (foregroundLight is null)
            return;
        var light = foregroundLight;
        // Stopped on both paths, or an unfinished tween would overwrite the new value.
        tween?.Kill();
        t = TransitionOf(t, params_transition_time);
        if (t > 0)
            tween = Tweens.To(() => light.Intensity, value => light.Intensity = value, NormaliseIntencity(val), t, this).Eased(Ease.InOutQuad);
        else
            light.Intensity = NormaliseIntencity(val);
    }

    /// <summary>
    /// With the default maximum, a night level of 0.4 gives 0.34.
    /// </summary>
    public float NormaliseIntencity(float val) => max_intencity * val;

    public override void Init()
    {
        if (Conditions is { } conditions)
            SetLightParams(conditions, 0);
    }

    public override void OnWeatherChaged(WeatherConditions cond) => SetLightParams(cond, -1);

    protected override void OnCreate() => foregroundLight = Owner.Get<Light>();
}
