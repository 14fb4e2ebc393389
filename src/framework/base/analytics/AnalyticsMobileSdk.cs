/*
 * Turns each hub event into one MobileAnalytics call, once Subscribe has hooked Log to
 * AnalyticsManager. Log shortens the name and swaps null fields for an empty dictionary, so
 * Forward needs no null check. Forward then picks the call, with ToParameter typing the values.
 */
namespace Qor.AnalyticsLog;

/// <summary>The sink that forwards events to the mobile analytics SDK, within the limits that it sets.</summary>
public static class AnalyticsMobileSdk
{
    private const int MaxTextLength = 100;
    private const string ScreenClass = "game.scene";

    /// <summary>Forwards one event; a failure is logged and the event dropped.</summary>
    public static void Log(string event_name, Dictionary<string, object?>? fields) =>
        Utils.Guard(() => Forward(Cut(event_name, AnalyticsManager.MaxNameLength), fields ?? []), nameof(MobileAnalytics));

    /// <summary>Joins the hub at start-up.</summary>
    [AwakeStatic]
    public static void Subscribe()
    {
        AwakeStatic.Done(typeof(AnalyticsMobileSdk));
        AnalyticsManager.OnLogEvent += Log;
    }

    private static void Forward(string name, Dictionary<string, object?> fields)
    {
        // Start and close events go out bare, whatever fields came with them.
        if (AnalyticsManager.IsStartOrClose(name))
            MobileAnalytics.LogEvent(name);
        else if (name == nameof(AnalyticsEvents.LogScreen))
            MobileAnalytics.SetCurrentScreen(AnalyticsManager.ToText(fields[AnalyticsManager.MessageField]), ScreenClass);
        else
            MobileAnalytics.LogEvent(name, [.. fields.Select(field => ToParameter(field.Key, field.Value))]);
    }

    /// <summary>
    /// A long outside the int range throws instead of wrapping, so the guard in Log drops the whole
    /// event. Other types become text, trimmed first so that outer spaces don't use up the 100
    /// characters.
    /// </summary>
    private static MobileAnalytics.Parameter ToParameter(string name, object? value) => value switch
    {
        null => new(name, 0),
        int whole => new(name, whole),
        long whole => new(name, checked((int)whole)),
        float number => new(name, (double)number),
        double number => new(name, number),
        _ => new(name, Cut(AnalyticsManager.ToText(value).Trim(), MaxTextLength)),
    };

    private static string Cut(string text, int length) => text[..Math.Min(text.Length, length)];
}
