/*
 * Keeps the Java SDK's settings in step with AdsSettings through one static class handle. The
 * first instance or static call runs the static constructor, which makes the handle, pushes
 * current values and registers a listener; the bridge forces this by making an instance before its
 * own Java object. The listener's callbacks forward later changes to the same static setters,
 * while the getters read back what the SDK holds.
 */
namespace Qor.ADS.Android;

/// <summary>The SDK's options. The first object made pushes them all; objects listen for later changes.</summary>
public sealed class LumoSettings : AdsSettings.IOptionsListener, AdsSettings.Content.IListener
{
    private const float ConsentDelay = 2;

    private static readonly JavaClass obj;

    static LumoSettings()
    {
        obj = new JavaClass(AndroidClasses.lumoSettings);
        SetLoadingMode(AdsSettings.loadingMode);
        SetMutedAdSounds(AdsSettings.IsMutedAdSounds());
        SetNativeDebug(AdsSettings.IsNativeDebugEnabled());
        SetTaggedForChildren(AdsSettings.Content.IsTaggedForChildren());
        // RefreshConsent reads the consent when the delay ends, so a choice made meanwhile is the
        // one sent. If initialisation waits for consent, nothing is scheduled and the value comes
        // through OnConsentChanged.
        if (!AdsSettings.IsWaitConsentToInitialize())
            DelayedCallHandler.DelayedCall(RefreshConsent, ConsentDelay);
        var listener = new LumoSettings();
        AdsSettings.AddOptionsListener(listener);
        AdsSettings.Content.AddFiltersListener(listener);
    }

    public static void SetLoadingMode(LoadingManagerMode mode) => obj.Call("setLoadingMode", (int)mode);

    public static void SetMutedAdSounds(bool muted) => obj.Call("setMutedAdSounds", muted);

    public static void SetNativeDebug(bool enabled) => obj.Call("setNativeDebug", enabled);

    public static void SetTaggedForChildren(bool tagged) => obj.Call("setTaggedForChildren", tagged);

    public static void SetConsent(bool consent) => obj.Call("setConsent", consent);

    public static void SetContentRating(ContentRating rating) => obj.Call("setContentRating", (int)rating);

    public static void RefreshConsent() => SetConsent(AdsSettings.GetConsent());

    public static bool GetConsent() => obj.Call<bool>("getConsent");

    public static bool GetNativeDebug() => obj.Call<bool>("getNativeDebug");

    public static bool GetMutedAdSounds() => obj.Call<bool>("getMutedAdSounds");

    public static bool GetTaggedForChildren() => obj.Call<bool>("getTaggedForChildren");

    /// <summary>
    /// The SDK returns a Java enum, whose ordinal is its zero-based place in the declaration, so
    /// the members of LoadingManagerMode must be numbered in that order.
    /// </summary>
    public static LoadingManagerMode GetLoadingMode() => (LoadingManagerMode)obj.Call<JavaObject>("getLoadingMode").Call<int>("ordinal");

    public static ContentRating GetContentRating() => (ContentRating)obj.Call<JavaObject>("getContentRating").Call<int>("ordinal");

    public void OnConsentChanged(bool consent) => SetConsent(consent);

    public void OnNativeDebugChanged(bool enabled) => SetNativeDebug(enabled);

    public void OnMuteAdSoundsChanged(bool muted) => SetMutedAdSounds(muted);

    public void OnTaggedForChildrenChanged(bool tagged) => SetTaggedForChildren(tagged);

    public void OnRatingFilterChanged(ContentRating rating) => SetContentRating(rating);

    public void OnDesignedForFamiliesChanged(bool designed)
    {
    }
}
