namespace WeatherPlugin;

public sealed partial class WeatherController
{
    /// <summary>A position arrived: the first source that was never asked is asked for it.</summary>
    public void OnLocationReceived(LocationManager.LocationData loc)
    {
        location_data = loc;
        LoadForecast();
    }

    /// <summary>Asks the first source that was never asked; once all have been, nothing happens.</summary>
    public void LoadForecast()
    {
        if (location_data is null)
            return;
        foreach (var adapter in forecast_adapters)
        {
            if (adapter.IsActual() is null)
            {
                StartRoutine(adapter.LoadForecast(location_data));
                return;
            }
        }
    }

    /// <summary>A source answered. A failure moves on to the next source; a new kind becomes the weather.</summary>
    public void OnForecastReceived(bool success)
    {
        if (!success)
        {
            LoadForecast();
            return;
        }

        IForecastAdapter? delivered = null;
        foreach (var adapter in forecast_adapters)
        {
            if (adapter.IsActual() == true)
                delivered = adapter;
        }
        if (delivered?.GetForecast() is not { } kind || (forecast_available && kind == actual_forecast))
            return;

        actual_forecast = kind;
        forecast_available = true;
        if (DemoTimelapse)
            return;
        actual = true;
        current_forecast = kind;
        SetCurrentConditions(GetConditions(kind, -1, -1));
    }

    protected override void OnEnable()
    {
        foreach (var adapter in forecast_adapters)
            adapter.OnForecastReceived += OnForecastReceived;
        LocationManager.OnLocationReceived += OnLocationReceived;
    }

    protected override void OnDisable()
    {
        foreach (var adapter in forecast_adapters)
            adapter.OnForecastReceived -= OnForecastReceived;
        LocationManager.OnLocationReceived -= OnLocationReceived;
    }
}
