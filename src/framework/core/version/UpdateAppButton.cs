namespace Qor;

/// <summary>A menu button that shows itself only while the store has a newer version, and opens the store page.</summary>
public class UpdateAppButton : Component, IPointerClickHandler
{
    public void OnPointerClick(PointerEvent pointer)
    {
        AnalyticsManager.Log(AnalyticsEvents.VersionApplication, "Click Update button");
        App.OpenLink(ConstSettings.GetApplicationMarketURL());
    }

    protected override void OnCreate()
    {
        if (App.Platform == Platform.Android && CheckVersionModule.IsAvailableUpdateApp())
            return;
        if (App.Platform == Platform.Android)
            CheckVersionModule.OnVersionChecked += VersionChecked;
        Owner.Active = false;
    }

    protected override void OnDestroy() => CheckVersionModule.OnVersionChecked -= VersionChecked;

    private void VersionChecked(uint storeVersion)
    {
        if (CheckVersionModule.IsAvailableUpdateApp())
            Owner.Active = true;
    }
}
