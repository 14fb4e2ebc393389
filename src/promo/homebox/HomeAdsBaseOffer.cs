using Qor.ADS;
using Qor.SceneManagement;

namespace Qor.PopularNotify;

/// <summary>
/// Puts the home box between two scenes when the app was launched from the maker's reminder, or when a caller forces it;
/// only in a children's app and only while interstitials are enabled. The concrete offer names the box's scene.
/// </summary>
public abstract class HomeAdsBaseOffer : SceneOfferBase
{
    /// <summary>The intent content of the reminder that leads to the box.</summary>
    public const string ACTION_OPEN_NOTIFY = "NotificationPushAds";

    /// <summary>Whether this run was launched from the reminder and the box has not yet shown its cards.</summary>
    public static bool nextShowByOpenNotify;

    private bool field_force_show;

    static HomeAdsBaseOffer()
    {
        nextShowByOpenNotify = NativeNotifications.GetLaunchIntent() == ACTION_OPEN_NOTIFY;
        if (nextShowByOpenNotify)
            AnalyticsManager.Log(AnalyticsEvents.Notification, "Open game by Push ads");
    }

    protected HomeAdsBaseOffer(bool is_force_show = false) => this.is_force_show = is_force_show || nextShowByOpenNotify;

    /// <summary>A forced offer shows at the next scene change, whatever the interval and the scene list say.</summary>
    public bool is_force_show
    {
        get => field_force_show;
        set
        {
            field_force_show = value;
            if (value)
                last_show_time = float.MinValue;
        }
    }

    public override int priority => -100;

    public override bool IsValid() => field_force_show || ScenesList() is { Count: > 0 };

    /// <summary>
    /// Empty where the box could lead to no store (on the iPhone and the desktop players), or without its scene; an empty
    /// scene list does not count, as the box comes when it is forced.
    /// </summary>
    public override bool IsEmpty() => App.Platform is Platform.IPhone || IsDesktopPlayer || IsInvalidOfferScene(OfferScene());

    public override bool CanBeShown(string current_scene) =>
        AdsManager.IsAdsEnabled(AdTypeFlags.Interstitial)
        && (field_force_show || base.CanBeShown(current_scene))
        && HomeChildrenAdsData.isChildrenGame;

    /// <summary>The box's scene is left: a children's app goes straight on, any other gets an interstitial.</summary>
    public override OfferReply OnClose()
    {
        base.OnClose();
        field_force_show = false;
        if (HomeChildrenAdsData.isChildrenGame)
            return OfferReply.Skipped;
        return AdsManager.ShowInterstitial(true) ? OfferReply.ShowWithAds : OfferReply.Skipped;
    }

    private static bool IsDesktopPlayer => App.Platform is Platform.LinuxPlayer or Platform.WindowsPlayer or Platform.OSXPlayer;
}
