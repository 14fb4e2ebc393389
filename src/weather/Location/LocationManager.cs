using System.Collections;
using System.Text.Json;

namespace WeatherPlugin;

/// <summary>
/// Finds the device's approximate position from its public address, with a few attempts a little apart, and announces it.
/// The scene has one only when a weather key is set, so that no position is looked up without a use for it.
/// </summary>
public sealed partial class LocationManager : Component
{
    public const string ServiceSetting = "GeolocationUrl";
    public const string Path = "/json";

    public static LocationManager? Instance;

    /// <summary>The attempts after the first; each starts more than <see cref="effort_delay"/> after the one before.</summary>
    public int MaxEffots = 5;

    /// <summary>Seconds of game time.</summary>
    public float effort_delay = 2;

    /// <summary>The attempts started.</summary>
    public int CurrentEffort { get; private set; }

    public float last_effort_time { get; private set; }

    /// <summary>A reply arrived without a transport error: no more attempts start.</summary>
    public bool Actual_data { get; private set; }

    public LocationData? IP_Location { get; private set; }

    public static event LocationReceivedCallback? OnLocationReceived;

    public LocationData? GetLocation() => IP_Location;

    /// <summary>Counts one more attempt and starts it at once.</summary>
    public void GetLocationData()
    {
        CurrentEffort++;
        StartRoutine(Attempt());
    }

    /// <summary>Whether there is a position whose coordinates both read as numbers.</summary>
    public bool IsLocationValid() => IP_Location is { lat.Length: > 0, lon.Length: > 0, IsNumeric: true };

    /// <summary>Takes the position from a reply that says it located the caller; anything else changes nothing.</summary>
    public void RecoverLocation(string text)
    {
        try
        {
            using var reply = JsonDocument.Parse(text);
            var root = reply.RootElement;
            if (root.ValueKind == JsonValueKind.Object && Text(root, "status") == "success"
                && Text(root, "lat") is { } lat && Text(root, "lon") is { } lon)
                IP_Location = new LocationData(lat, lon);
        }
        catch (JsonException)
        {
            Log.Warning("The position service's reply is not JSON.");
        }
    }

    protected override void OnCreate()
    {
        Instance = this;
        Actual_data = false;
        CurrentEffort = 1;
        StartRoutine(Attempt());
    }

    protected override void OnUpdate()
    {
        if (!Actual_data && CurrentEffort <= MaxEffots && Time.Now - last_effort_time > effort_delay)
            GetLocationData();
    }

    private IEnumerator Attempt()
    {
        last_effort_time = Time.Now;
        var request = Http.Get(ServiceSettings.Url(ServiceSetting, Path));
        yield return request;
        if (!request.Succeeded)
        {
            Log.Info($"The position request failed: {request.Error}");
            yield break;
        }

        Actual_data = true;
        RecoverLocation(request.Text);
        if (IsLocationValid())
            OnLocationReceived?.Invoke(IP_Location!);
    }

    // A coordinate may come as a number or as a text; the number is kept exactly as written.
    private static string? Text(JsonElement root, string name) =>
        root.TryGetProperty(name, out var value) ? value.ValueKind switch
        {
            JsonValueKind.String => value.GetString(),
            JsonValueKind.Number => value.GetRawText(),
            _ => null,
        } : null;
}
