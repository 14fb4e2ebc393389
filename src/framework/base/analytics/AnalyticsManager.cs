using System.Globalization;

namespace Qor;

/// <summary>Takes analytics events and hands them to the sinks. Off a mobile platform it delivers nothing.</summary>
public static class AnalyticsManager
{
    /// <summary>The field of an event that carries a single text; a screen event always has it.</summary>
    public const string MessageField = "message";

    internal const int MaxNameLength = 40;

    static AnalyticsManager()
    {
        Stage.ActiveSceneChanged += (_, entered) => Log(AnalyticsEvents.LogScreen, entered.Name);
        NextFrameCall.Add(() => Log(AnalyticsEvents.StartApplication, ""));
    }

    /// <summary>A sink.</summary>
    public delegate void EventHandler(string event_name, Dictionary<string, object?>? fields);

    public static event EventHandler? OnLogEvent;

    /// <summary>Logs an event; its name must be 1 to 40 characters long.</summary>
    public static void Log(string event_name, Dictionary<string, object?>? fields = null)
    {
        if (string.IsNullOrEmpty(event_name) || event_name.Length > MaxNameLength)
            Tumbolino.Engine.Log.Error($"AnalyticsManager :: Event argument length must be 1 .. {MaxNameLength} characters!");
        else if (App.IsMobile)
            OnLogEvent?.Invoke(event_name, fields);
    }

    /// <summary>Logs a standard event with several fields.</summary>
    public static void Log(AnalyticsEvents event_name, Dictionary<string, object?> fields) => Log(event_name.ToString(), fields);

    /// <summary>Logs an event whose one field, "message", holds the value, unless that is empty.</summary>
    public static void Log(string event_name, string? value) =>
        Log(event_name, string.IsNullOrEmpty(value) ? null : new Dictionary<string, object?> { [MessageField] = value });

    /// <inheritdoc cref="Log(string, string)"/>
    public static void Log(AnalyticsEvents event_name, string? value) => Log(event_name.ToString(), value);

    /// <summary>Logs an event with one field.</summary>
    public static void Log(string event_name, string field_name, object? value) =>
        Log(event_name, new Dictionary<string, object?> { [field_name] = value });

    /// <inheritdoc cref="Log(string, string, object)"/>
    public static void Log(AnalyticsEvents event_name, string field_name, object? value) => Log(event_name.ToString(), field_name, value);

    /// <summary>Logs an event whose fields are written as "key:value;key:value".</summary>
    public static void LogEvent(string event_name, string? message = "") =>
        Log(event_name, string.IsNullOrEmpty(message) ? null : ConvertStringToFieldss(message));

    /// <inheritdoc cref="LogEvent(string, string)"/>
    public static void LogEvent(AnalyticsEvents event_name, string? message = "") => LogEvent(event_name.ToString(), message);

    /// <summary>Reads "key:value;key:value"; numbers become numbers, and a piece without a key becomes "message".</summary>
    public static Dictionary<string, object?> ConvertStringToFieldss(string message)
    {
        string[] pieces = message.Split(';', StringSplitOptions.RemoveEmptyEntries);
        var fields = new Dictionary<string, object?>(pieces.Length);
        foreach (string piece in pieces)
        {
            string[] parts = piece.Split(':', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 1)
                fields[MessageField] = parts[0];
            else if (parts.Length > 1)
                fields[parts[0]] = ParseValue(parts[1]);
        }

        return fields;
    }

    /// <summary>Writes fields as "key:value;key:value".</summary>
    public static string ConvertFieldsToString(Dictionary<string, object?>? fields) =>
        fields == null ? "" : string.Join(';', fields.Select(field => field.Key + ":" + ToText(field.Value)));

    internal static string ToText(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    internal static bool IsStartOrClose(string event_name) =>
        event_name is nameof(AnalyticsEvents.StartApplication) or nameof(AnalyticsEvents.CloseApplication);

    private static object ParseValue(string text)
    {
        if (int.TryParse(text, CultureInfo.InvariantCulture, out int whole))
            return whole;
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) ? number : text;
    }
}
