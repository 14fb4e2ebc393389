using System.Collections;

namespace WeatherPlugin;

/// <summary>Told whether a forecast source delivered a forecast.</summary>
public delegate void MeteoCallback(bool success);

/// <summary>A source of the current weather at a position.</summary>
public interface IForecastAdapter
{
    event MeteoCallback? OnForecastReceived;

    /// <summary>The steps of one request, for a routine; they end by raising <see cref="OnForecastReceived"/>.</summary>
    IEnumerator LoadForecast(LocationManager.LocationData loc);

    /// <summary>No value: never asked; false: asked without a usable answer; true: a forecast was delivered.</summary>
    bool? IsActual();

    /// <summary>The kind delivered.</summary>
    MeteoConditions GetForecast();
}
