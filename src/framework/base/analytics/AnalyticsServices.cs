namespace Qor.AnalyticsLog;

/// <summary>Stands in for the engine's analytics service: events go to the log.</summary>
internal static class EngineAnalytics
{
    public static void CustomEvent(string name, Dictionary<string, object?>? data) =>
        Log.Info($"Engine analytics: {name}({AnalyticsManager.ConvertFieldsToString(data)})");
}

/// <summary>Stands in for the mobile analytics SDK: events go to the log.</summary>
internal static class MobileAnalytics
{
    public static void LogEvent(string name, params Parameter[] parameters) =>
        Log.Info($"Mobile analytics: {name}({string.Join(", ", parameters)})");

    public static void SetCurrentScreen(string name, string screenClass) =>
        Log.Info($"Mobile analytics: screen {name} of {screenClass}");

    /// <summary>A named integer, floating-point number or text.</summary>
    public readonly record struct Parameter(string Name, object Value)
    {
        public override string ToString() => Name + "=" + (Value is string ? $"\"{Value}\"" : AnalyticsManager.ToText(Value));
    }
}
