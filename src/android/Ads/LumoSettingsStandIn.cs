/*
 * Keeps each option in a static property, so values can be pushed before a bridge exists and
 * outlive it; a getter gives back the last value pushed, or the initial one if none was.
 */
namespace Tumbolino.Android;

/// <summary>Stands in for the mediation SDK's options, which the game pushes and may read back.</summary>
[JavaName("com.lumoads.ads.android.engine.LumoSettings")]
public sealed class LumoSettingsStandIn
{
    public static int LoadingMode { get; private set; } = 2;

    public static bool MutedAdSounds { get; private set; }

    public static bool NativeDebug { get; private set; }

    /// <summary>
    /// Starts true, in line with the initial children_tagged of 1 in AdsSettingsData.
    /// </summary>
    public static bool TaggedForChildren { get; private set; } = true;

    public static bool Consent { get; private set; }

    public static int ContentRating { get; private set; }

    public static void SetLoadingMode(int mode) => LoadingMode = mode;

    public static void SetMutedAdSounds(bool muted) => MutedAdSounds = muted;

    public static void SetNativeDebug(bool enabled) => NativeDebug = enabled;

    public static void SetTaggedForChildren(bool tagged) => TaggedForChildren = tagged;

    public static void SetConsent(bool consent) => Consent = consent;

    public static void SetContentRating(int rating) => ContentRating = rating;

    public static bool GetConsent() => Consent;

    public static bool GetNativeDebug() => NativeDebug;

    public static bool GetMutedAdSounds() => MutedAdSounds;

    public static bool GetTaggedForChildren() => TaggedForChildren;

    /// <summary>
    /// Wraps the stored number in a new SdkEnum on each call, so compare its value and not the
    /// reference; before any push it carries 2.
    /// </summary>
    public static SdkEnum GetLoadingMode() => new(LoadingMode);

    public static SdkEnum GetContentRating() => new(ContentRating);
}
