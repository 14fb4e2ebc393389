/*
 * Each frame adds unscaled time to the loading slots, marks a slot loaded once it reaches
 * LoadSeconds, then draws the banner and lastly the open ad. Open stores a slot with its callback;
 * a tap in DrawOpen leads to Close, which clears both and reports the result. Bridge must be set
 * before the first update.
 */
namespace Tumbolino.Android;

/// <summary>The stand-in SDK's views: it loads the slots' ads as time passes and draws the ad on screen over the game.</summary>
internal sealed class SdkScreen : Component
{
    private const float BaselineDpi = 160;
    private const float Half = 0.5f;

    private SdkSlot? _open;
    private JavaProxy? _callback;

    public LumoBridgeStandIn Bridge { get; set; } = null!;

    public LumoBannerStandIn? Banner { get; set; }

    public void Open(SdkSlot slot, JavaProxy callback) => (_open, _callback) = (slot, callback);

    protected override void OnUpdate()
    {
        foreach (var slot in Bridge.Slots)
        {
            // The time is added in the last condition, so an open or disabled slot gathers none.
            if (slot.State == 1 && slot != _open && Bridge.IsEnabled(slot.AdType) && (slot.LoadedAt += Time.UnscaledDelta) >= LumoBridgeStandIn.LoadSeconds)
            {
                slot.LoadedAt = 0;
                slot.Loaded();
                Bridge.Changed(slot);
            }
        }
        if (Banner is { Visible: true } banner && Bridge.Slots[0].Cached)
            Gui.Button(BannerArea(banner), "Ad");
        if (_open != null)
            DrawOpen(_open);
    }

    private void DrawOpen(SdkSlot slot)
    {
        var (w, h) = (Screen.Width, (float)Screen.Height);
        if (slot.AdType == 1 && Gui.Button(new Rect(0, 0, w, h), "Ad\n\ntap to close"))
        {
            Close("onClosed");
        }
        else if (slot.AdType == 2)
        {
            if (Gui.Button(new Rect(0, 0, w, h * Half), "Ad\n\nclose"))
                Close("onClosed");
            else if (Gui.Button(new Rect(0, h * Half, w, h * Half), "Ad\n\nwatch to the end"))
                Close("onComplete", "onClosed");
        }
    }

    private void Close(params string[] callbacks)
    {
        // Both fields are cleared before the calls, so an ad that a callback opens is not wiped
        // afterwards. Each call finishes before the next, so onComplete precedes onClosed.
        var callback = _callback;
        (_open, _callback) = (null, null);
        foreach (var method in callbacks)
            SdkThread.Call(callback, method);
    }

    // Positions count as the game's: top centre, top left, top right, bottom centre, bottom left, bottom right.
    private static Rect BannerArea(LumoBannerStandIn banner)
    {
        // Sizes are in dp: 50 at 320 dpi gives 100 pixels.
        var size = new Vector2(banner.Width, banner.Height) * Screen.Dpi / BaselineDpi;
        // The remainder picks the column: position 4 gives 1, the left edge, and being at least 3
        // it sits at the bottom.
        float x = (banner.Position % 3) switch
        {
            0 => (Screen.Width - size.X) / 2,
            1 => 0,
            _ => Screen.Width - size.X,
        };
        float y = banner.Position < 3 ? 0 : Screen.Height - size.Y;
        return new Rect(x, y, size.X, size.Y);
    }
}
