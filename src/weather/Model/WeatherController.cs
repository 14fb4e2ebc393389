namespace WeatherPlugin;

/// <summary>
/// Owns the current conditions: the real weather once a forecast source has delivered it, a kind drawn at random until
/// then, at the time of day of the device's clock. Every new set made current is announced through <see cref="OnWeatherChaged"/>.
/// </summary>
public sealed partial class WeatherController : Component
{
    public static WeatherController? Instance;

    /// <summary>Seconds of game time between two looks at the random weather.</summary>
    public float request_interval = 2;

    /// <summary>Seconds of game time between two random draws; the weather is clear before the first.</summary>
    public float random_interval = 10;

    private readonly List<IForecastAdapter> forecast_adapters = [new OpenWeatherMapAdapter()];
    private LocationManager.LocationData? location_data;
    private MeteoConditions actual_forecast;
    private MeteoConditions current_forecast = MeteoConditions.Clear;
    private WeatherConditions? current_conditions;
    private bool forecast_available;
    private bool actual = true;
    private float last_request_time;
    private float last_random_time;

    /// <summary>Told of every new set of conditions made current.</summary>
    public delegate void Callback(WeatherConditions conditions);

    public static event Callback? OnWeatherChaged;

    /// <summary>The forecast sources, asked in this order, each once.</summary>
    public IReadOnlyList<IForecastAdapter> ForecastAdapters => forecast_adapters;

    /// <summary>What is in force now; it never raises <see cref="OnWeatherChaged"/>.</summary>
    public WeatherConditions GetCurrentConditions()
    {
        if (!forecast_available)
            current_forecast = GetForecast();
        if (current_conditions is null || current_conditions.meteo_conditions != current_forecast)
            current_conditions = GetConditions(current_forecast, -1, -1);
        return current_conditions;
    }

    /// <summary>New conditions; a negative <paramref name="hours"/> or <paramref name="minutes"/> means now on the device's clock.</summary>
    public static WeatherConditions GetConditions(MeteoConditions forecast, float hours, float minutes)
    {
        var now = Time.WallNow;
        return new WeatherConditions(hours < 0 ? now.Hour : hours, minutes < 0 ? now.Minute / 60f : minutes, forecast);
    }

    /// <summary>Makes the conditions current and announces them.</summary>
    public void SetCurrentConditions(WeatherConditions conditions)
    {
        current_conditions = conditions;
        OnWeatherChaged?.Invoke(conditions);
    }

    /// <summary>Goes back from the demo to the delivered kind, at the time of day of the device's clock.</summary>
    public void SetConditionsToActual()
    {
        actual = true;
        current_forecast = actual_forecast;
        SetCurrentConditions(GetConditions(actual_forecast, -1, -1));
    }

    /// <summary>The random kind: looked at no more than once every few seconds, and drawn afresh at most every ten.</summary>
    public MeteoConditions GetForecast()
    {
        var now = Time.Now;
        if (now - last_request_time <= request_interval)
            return current_forecast;
        last_request_time = now;
        if (now - last_random_time <= random_interval)
            return current_forecast;
        last_random_time = now;
        return Utils.GetRandomForecast();
    }

    // Published as soon as it is made, so that the weather's scene components find it whatever their place in the scene.
    public WeatherController() => Instance = this;

    protected override void OnCreate() => Instance = this;

    protected override void OnUpdate()
    {
        if (DemoTimelapse)
            StepTimelapse();
        else if (!actual)
            SetConditionsToActual();
    }
}
