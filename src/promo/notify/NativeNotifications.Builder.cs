namespace Qor.PopularNotify;

public static partial class NativeNotifications
{
    /// <summary>One notification to schedule; its setters return the same builder.</summary>
    [Serializable]
    public sealed class Builder
    {
        public string? title;
        public string? message;

        /// <summary>Milliseconds since 1970 UTC; 0 means not set.</summary>
        public long targetTime;
        public long repeatRate;
        public string intentInfo = "";
        public bool sound = true;
        public bool visibleIcon = true;
        public string url = "";
        public int style;
        public string backgroundName = "";
        public string channelName = "";

        public Builder()
        {
        }

        public Builder(string title, string message) => (this.title, this.message) = (title, message);

        public Builder DelayMillis(long delay)
        {
            targetTime = new DateTimeOffset(Time.WallUtcNow).ToUnixTimeMilliseconds() + delay;
            return this;
        }

        public Builder DelaySeconds(long delay) => DelayMillis(delay * 1000);

        public Builder TargetTime(DateTime time)
        {
            targetTime = new DateTimeOffset(time.ToUniversalTime()).ToUnixTimeMilliseconds();
            return this;
        }

        public Builder OpenIntent(string intent)
        {
            intentInfo = intent;
            return this;
        }

        public Builder StyleType(int value)
        {
            style = value;
            return this;
        }

        public Builder Background(string name)
        {
            backgroundName = name;
            return this;
        }

        /// <summary>Hands the request to the plugin; one without a target time is refused.</summary>
        public void Build()
        {
            if (targetTime == 0)
            {
                Log.Error("NativeNotifications: Unable to build a notification without target time.");
                return;
            }

            if (!string.IsNullOrEmpty(channelName))
                CallNative("setNotifyChannelName", channelName);
            CallNative(
                "initNotificationToTime", title ?? "", message ?? "", targetTime, repeatRate, intentInfo ?? "",
                (byte)(sound ? 1 : 0), (byte)(visibleIcon ? 1 : 0), url ?? "", style, backgroundName ?? "");
            if (App.IsDebugBuild)
            {
                Log.Info($"Build NativeNotification: {title} | {message}\nTarget: {Invariant.Text(targetTime)} Repeat: {Invariant.Text(repeatRate)}"
                    + $"\nStyle: {Invariant.Text(style)} bg: {backgroundName}\nIcon: {visibleIcon} Target URL: {url}");
            }
        }
    }
}
