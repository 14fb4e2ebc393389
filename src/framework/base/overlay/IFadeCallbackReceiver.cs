namespace Qor;

/// <summary>Follows the screen fade; register it with <see cref="ServiceFade.AddReceiver"/>.</summary>
public interface IFadeCallbackReceiver
{
    /// <summary>A fade towards opaque began.</summary>
    void OnScreenBeganToGetDark();

    /// <summary>A fade towards transparent ended.</summary>
    void OnScreenBecameFullyVisible();
}
