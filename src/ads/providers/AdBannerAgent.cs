namespace Qor.ADS;

/// <summary>A small-banner agent: its cached banner counts only for the placement that it was loaded for.</summary>
public abstract class AdBannerAgent : AdAgent
{
    /// <summary>The position the cached banner was loaded for; 255 means none.</summary>
    public AdPosition loadedPosition = NoPosition;

    public AdSize loadedSize;

    public const AdPosition NoPosition = (AdPosition)255;

    /// <summary>Takes the banner off screen.</summary>
    public abstract void HideAd();

    public override void Dispose()
    {
        base.Dispose();
        (loadedPosition, loadedSize) = (NoPosition, default);
    }

    /// <summary>The position that the banner manager wants now.</summary>
    public AdPosition GetPosition() => manager?.GetPosition() ?? AdPosition.Undefined;

    public AdSize GetSize() => manager?.GetSize() ?? default;

    /// <summary>Whether the banner was loaded for the placement wanted now.</summary>
    public bool IsLoadedForCurrentPlacement() => loadedPosition == GetPosition() && loadedSize == GetSize();
}

/// <summary>A banner agent whose banner also belongs to the screen orientation it was loaded in.</summary>
public abstract class AdBannerOrientationAgent : AdBannerAgent
{
    private const float AfterTurnDelay = 1.5f;
    private const float ReloadDelay = 2;

    public bool loadedLandscape;

    protected AdBannerOrientationAgent()
    {
        loadedLandscape = OrientationMonitor.CheckLandscapeOrientation();
        OrientationMonitor.OnOrientationChanged += OnOrientationChanged;
    }

    private static bool Landscape => OrientationMonitor.CheckLandscapeOrientation();

    public override bool IsAdCached() => base.IsAdCached() && loadedLandscape == Landscape;

    public override void OnAdLoaded()
    {
        SetOrientationReady();
        base.OnAdLoaded();
    }

    public virtual void OnOrientationChanged()
    {
        Log("Before orientation changed");
        DelayedCallHandler.DelayedCall(OnOrientationAfterChanged, AfterTurnDelay);
    }

    public virtual void OnOrientationAfterChanged() => Log("After orientation changed");

    protected void SetOrientationReady()
    {
        if (loadedLandscape == Landscape)
            return;
        loadedLandscape = !loadedLandscape;
        Log("Ad ready for orientation " + (loadedLandscape ? "Landscape" : "Portrait"));
    }

    /// <summary>Drops a banner of the old orientation and asks for a new one shortly.</summary>
    protected void OnAdShouldReload()
    {
        HideAd();
        loadedLandscape = Landscape;
        base.OnAdFailedToLoad("Orientation changed", ReloadDelay);
    }

    protected void ChangeOrientation()
    {
        if (loadedLandscape == Landscape)
            loadedLandscape = !loadedLandscape;
        else if (base.IsAdCached() || IsLoading())
            OnOrientationChanged();
        else
            loadedLandscape = !loadedLandscape;
    }
}

/// <summary>The waterfall's placeholder for an entry that cannot serve; it is never requested or shown.</summary>
public sealed class AdAgentInvalid : AdAgent
{
    public AdAgentInvalid(AdBaseManager manager, int index, AdStatus state, string? message)
    {
        (currStatus, this.message) = (state, message);
        SetManager(manager, index);
        manager.SetAgent(index, this);
    }

    public override string GetMediationInfo() => "";

    public override string GetNetwork() => Info?.net ?? "";

    public override void ShowAd() => throw new NotImplementedException();

    public override string? RequestAd() => throw new NotImplementedException();
}
