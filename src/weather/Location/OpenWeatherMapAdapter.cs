using System.Collections;
using System.Text.Json;

namespace WeatherPlugin;

/// <summary>Asks the public current-weather service for a position, and reads the kind of weather from its icon code.</summary>
public sealed class OpenWeatherMapAdapter : IForecastAdapter
{
    public const string ServiceSetting = "WeatherUrl";
    public const string KeySetting = "WeatherKey";
    public const string Path = "/data/2.5/weather";

    /// <summary>The icon codes of each kind, in the order in which they are looked up.</summary>
    public static readonly OrderedDictionary<MeteoConditions, string[]> weather_icons = new()
    {
        [MeteoConditions.Clear] = ["01d", "01n"],
        [MeteoConditions.Clouds] = ["02d", "02n", "03d", "03n", "04d", "04n"],
        [MeteoConditions.Rain] = ["10d", "10n"],
        [MeteoConditions.RainShower] = ["09d", "09n"],
        [MeteoConditions.Snow] = ["13d", "13n"],
        [MeteoConditions.Thunderstorm] = ["11d", "11n"],
        [MeteoConditions.Fog] = ["50d", "50n"],
    };

    private MeteoConditions forecast = MeteoConditions.Clear;
    private bool? is_actual;

    public event MeteoCallback? OnForecastReceived;

    /// <summary>The key's part of the query. It is a setting of the build, and never goes into the log.</summary>
    public static string ApiKey => "&APPID=" + Uri.EscapeDataString(ServiceSettings.Get(KeySetting));

    public bool? IsActual() => is_actual;

    public MeteoConditions GetForecast() => forecast;

    public IEnumerator LoadForecast(LocationManager.LocationData loc)
    {
        is_actual = false;
        if (loc.IsNumeric)
        {
            var query = $"?lat={Uri.EscapeDataString(loc.lat)}&lon={Uri.EscapeDataString(loc.lon)}{ApiKey}";
            var request = Http.Get(ServiceSettings.Url(ServiceSetting, Path + query));
            yield return request;
            if (!request.Succeeded)
                Log.Info($"The weather request failed: {request.Error}");
            else if (RecoverWeatherID(request.Text, out var kind))
            {
                Log.Info("Received answer from openweathermap: " + kind);
                forecast = kind;
                is_actual = true;
            }
        }
        OnForecastReceived?.Invoke(is_actual == true);
    }

    /// <summary>Reads the first icon code of a reply; false when the reply is not the expected JSON or the code is unknown.</summary>
    public static bool RecoverWeatherID(string text, out MeteoConditions kind)
    {
        kind = MeteoConditions.Clear;
        try
        {
            using var reply = JsonDocument.Parse(text);
            if (reply.RootElement is not { ValueKind: JsonValueKind.Object } root
                || !root.TryGetProperty("weather", out var weather) || weather is not { ValueKind: JsonValueKind.Array }
                || weather.GetArrayLength() == 0 || weather[0] is not { ValueKind: JsonValueKind.Object } first
                || !first.TryGetProperty("icon", out var icon) || icon.ValueKind != JsonValueKind.String)
                return false;
            return Find(icon.GetString()!, out kind);
        }
        catch (JsonException)
        {
            Log.Warning("The weather service's reply is not JSON.");
            return false;
        }
    }

    private static bool Find(string code, out MeteoConditions kind)
    {
        foreach (var (candidate, codes) in weather_icons)
        {
            if (Array.IndexOf(codes, code) >= 0)
            {
                kind = candidate;
                return true;
            }
        }
        kind = MeteoConditions.Clear;
        return false;
    }
}
