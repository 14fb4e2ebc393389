using Qor.Localization;

namespace Qor.PopularNotify;

/// <summary>Schedules one localised notification for a time of day tomorrow, by itself three seconds after it is created.</summary>
public class NotificationBuilder : Component
{
    private const float AwakeDelay = 3;

    public bool awakeBuild = true;

    /// <summary>The preference that marks a repeating notification as scheduled already.</summary>
    public string prefsIndicatorName = "";

    /// <summary>The request; as set in the scene its target time is minutes after midnight.</summary>
    public NativeNotifications.Builder info = new();

    public LocalizedNotify[] localizedText = [];

    // The scene's time of day, kept apart from the request, whose target time becomes epoch milliseconds once it is built.
    private long? minutesAfterMidnight;

    /// <summary>A notification's texts in one language.</summary>
    [Serializable]
    public sealed class LocalizedNotify
    {
        public Languages.Language lang;
        public string title = "";
        public string message = "";
    }

    protected override void OnCreate()
    {
        if (awakeBuild)
            DelayedCallHandler.Invoke(this, Build, AwakeDelay, realtime: false, undestroyable: true);
    }

    /// <summary>Schedules the notification at the scene's time of day, tomorrow, in the device's language.</summary>
    public void Build()
    {
        if (info.repeatRate != 0 && !string.IsNullOrEmpty(prefsIndicatorName))
        {
            if (Preferences.Has(prefsIndicatorName))
                return;
            Preferences.SetString(prefsIndicatorName, "1");
            NextFrameCall.SavePrefs();
        }

        if (SelectText(Languages.GetSystemLanguage()) is not { } text)
        {
            Log.Error("NotificationBuilder: localized text for not found.");
            return;
        }

        minutesAfterMidnight ??= info.targetTime;
        info.TargetTime(Time.WallNow.Date.AddDays(1).AddMinutes(minutesAfterMidnight.Value));
        info.title = text.title;
        info.message = text.message;
        info.Build();
    }

    /// <summary>The texts of a language, else of English, else the first; null without any.</summary>
    public LocalizedNotify? SelectText(Languages.Language language) =>
        Array.Find(localizedText, entry => entry.lang == language)
        ?? Array.Find(localizedText, entry => entry.lang == Languages.Language.English)
        ?? (localizedText.Length > 0 ? localizedText[0] : null);
}
