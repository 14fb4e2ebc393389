namespace WeatherPlugin;

/// <summary>Lights the scene's lamps by the time of day: dark by day, faint in the evening, bright at twilight and night.</summary>
public sealed class TrafficLightsController : EnvironmentBase
{
    public LampMaterial traffic_mat = new();
    public float params_transition_time = 0.5f;

    private Tween? tween;

    public void SetLightParams(WeatherConditions cond, float t) => SetTrafficLights(cond.traffic_lights, t);

    public void SetTrafficLights(float val, float t)
    {
        tween?.Kill();
        t = TransitionOf(t, params_transition_time);
        if (t > 0)
            tween = traffic_mat.TweenAlpha(val, t).Eased(Ease.InOutQuad);
        else
            traffic_mat.Color = Color.White.WithAlpha(val);
    }

    public override void Init()
    {
        if (Conditions is { } conditions)
            SetLightParams(conditions, 0);
    }

    public override void OnWeatherChaged(WeatherConditions cond) => SetLightParams(cond, -1);
}
