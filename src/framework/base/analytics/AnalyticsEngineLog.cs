namespace Qor.AnalyticsLog;

/// <summary>The sink that forwards events to the engine's analytics service.</summary>
public static class AnalyticsEngineLog
{
    /// <summary>Forwards one event; a failure is logged and goes no further.</summary>
    public static void Log(string event_name, Dictionary<string, object?>? fields) =>
        Utils.Guard(() => Forward(event_name, fields), nameof(EngineAnalytics));

    /// <summary>Forwards an event without fields.</summary>
    public static void LogEvent(string event_name) => Log(event_name, null);

    /// <summary>Joins the hub at start-up.</summary>
    [AwakeStatic(before_all: true)]
    public static void Subscrbe()
    {
        AwakeStatic.Done(typeof(AnalyticsEngineLog));
        AnalyticsManager.OnLogEvent += Log;
    }

    private static void Forward(string event_name, Dictionary<string, object?>? fields)
    {
        bool isScreen = event_name == nameof(AnalyticsEvents.LogScreen);
        if (fields is { Count: > 0 } && !AnalyticsManager.IsStartOrClose(event_name))
            EngineAnalytics.CustomEvent(event_name, isScreen ? new() { ["screen"] = fields[AnalyticsManager.MessageField] } : fields);
        else if (!isScreen)
            EngineAnalytics.CustomEvent(event_name, null);
    }
}
