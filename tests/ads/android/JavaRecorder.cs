/*
 * Puts two recording classes behind the SDK's Java class names, so that code which asks the bridge
 * for them gets objects that write each call as a line of text. A test calls Install before it
 * constructs the back end, then compares Calls with the lines it expects. The list is static and
 * shared by both classes, so it keeps the order of calls across them; Install does not empty it.
 */
namespace Tumbolino.Ads.Tests.Android;

/// <summary>Stands in for the SDK's bridge and banner, and writes down every call that reaches them.</summary>
public static class JavaRecorder
{
    public const string BridgeName = "com.lumoads.ads.android.engine.LumoBridge";
    public const string BannerName = "com.lumoads.ads.android.engine.LumoBanner";

    public static List<string> Calls { get; } = [];

    /// <summary>Puts the recorders behind the SDK's names.</summary>
    public static void Install()
    {
        JavaBridge.Register(BridgeName, typeof(Bridge));
        JavaBridge.Register(BannerName, typeof(Banner));
    }

    public sealed class Bridge
    {
        /// <summary>
        /// Writes down the ad type mask alone, such as 15 for all the types together; the other two
        /// arguments leave no trace.
        /// </summary>
        public Bridge(string? appId, int adTypes, string engineVersion) => Calls.Add($"new bridge {adTypes}");

        public void AddStatusChangedListener(JavaProxy listener) => Calls.Add("addStatusChangedListener");

        public bool IsAdReady(int type) => Record($"isAdReady {type}", true);

        public bool IsEnabled(int type) => Record($"isEnabled {type}", true);

        public void EnableAd(int type, bool enabled) => Calls.Add($"enableAd {type} {enabled}");

        public void Show(int type, JavaProxy callback) => Calls.Add($"show {type}");

        /// <summary>
        /// Answers true, so a false seen by a test must have been decided before Java was reached.
        /// </summary>
        private static bool Record(string call, bool answer)
        {
            Calls.Add(call);
            return answer;
        }
    }

    /// <summary>
    /// Its construction writes no line, so a banner shows up in Calls from its first setPosition
    /// on.
    /// </summary>
    public sealed class Banner(Bridge bridge)
    {
        public readonly Bridge bridge = bridge;

        public void SetPosition(int position) => Calls.Add($"banner setPosition {position}");

        public void SetSize(int w, int h) => Calls.Add($"banner setSize {w} {h}");

        public void Show() => Calls.Add("banner show");

        public void Hide() => Calls.Add("banner hide");
    }
}
