namespace Qor;

/// <summary>
/// The hidden way into the developer panel. Eight taps on the element that carries it, within eight seconds of game time
/// from the first, leave the scene for an empty one where an access code opens the panel. The element is a UI element,
/// or an object of the world with a collider.
/// </summary>
public sealed partial class HiddenInformation : Component, IPointerClickHandler
{
    /// <summary>The name of the empty scene that the panel opens in.</summary>
    public const string sceneName = "HiddenInfo";

    /// <summary>The taps that have to be exceeded within the window.</summary>
    public const int required_clicks = 7;

    /// <summary>The setting that holds the access code, and the code that ships.</summary>
    public const string AccessCodeSetting = "AccessCode";
    public const string ShippedAccessCode = "7352";

    // The window runs from the first tap, in game time, so that a paused game never lets it run out.
    private const float TapWindowSeconds = 8;

    /// <summary>Whether the gesture is armed.</summary>
    public bool active = true;

    /// <summary>The taps counted in the current window.</summary>
    public int clicksInRow;

    /// <summary>
    /// The access code: four digits, compared as text. An empty setting would let an empty entry in, so it means the
    /// code that ships.
    /// </summary>
    public static string passValue => ServiceSettings.Get(AccessCodeSetting) is { Length: > 0 } code ? code : ShippedAccessCode;

    /// <summary>A tap on the UI element.</summary>
    public void OnPointerClick(PointerEvent pointer) => CountTap();

    /// <summary>Starts the count again; called when the window runs out.</summary>
    public void ClearCountClicks() => clicksInRow = 0;

    protected override void OnCreate()
    {
        // One gesture an object: a second one would count every tap twice.
        foreach (var component in Owner.Components)
        {
            if (component is HiddenInformation other && other != this && !other.IsDestroyed)
            {
                Remove();
                return;
            }
        }
    }

    /// <summary>Presses on the object's colliders, for an element of the world rather than of the UI.</summary>
    protected override void OnUpdate()
    {
        foreach (var touch in Input.Touches)
        {
            if (touch.Phase == TouchPhase.Began && !UiInput.IsPointerOverUi(touch.Finger) && IsOnCollider(touch.Position))
                CountTap();
        }
    }

    private void CountTap()
    {
        if (!active)
            return;
        if (clicksInRow == 0)
            StartTimer(ClearCountClicks, TapWindowSeconds);
        clicksInRow++;
        if (clicksInRow <= required_clicks)
            return;
        CancelTimers();
        clicksInRow = 0;
        ShowAccessWindow();
    }

    private bool IsOnCollider(Vector2 screenPoint)
    {
        if (Camera.Main is not { } camera)
            return false;
        var world = camera.ScreenToWorld(screenPoint);
        foreach (var component in Owner.Components)
        {
            if (component is Collider { IsLive: true } collider && collider.OverlapPoint(world))
                return true;
        }
        return false;
    }
}
