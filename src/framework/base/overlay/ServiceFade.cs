namespace Qor;

/// <summary>
/// The full-screen overlay that covers scene changes and carries the loading indicator. It lives on the service canvas,
/// beneath the other service UI, and is made from the template "FadeScreen" when it is first needed.
/// </summary>
public abstract partial class ServiceFade : AgentObject<ServiceFade>
{
    /// <summary>The resource name of the overlay's template.</summary>
    public const string TemplateName = "FadeScreen";

    // Thresholds at which a fade counts as going dark, or as uncovering the scene.
    private const float DarkeningFrom = 0.9f;
    private const float UncoveringBelow = 0.1f;
    private const float OpaqueFrom = 0.99f;
    private const float TransparentBelow = 0.01f;
    private const float NoDuration = 1e-5f;

    private readonly List<SceneObject> children = [];
    private CanvasGroup? fade_group;
    private Graphic? background;
    private Color default_color;
    private Routine? action;

    /// <summary>
    /// Fades the overlay to an opacity over real seconds and then calls back. The transparent default colour means the
    /// template's own. Returns the running fade, or null when the fade is over at once.
    /// </summary>
    public static Routine? FadeScreen(float target_alpha, float duration, Action? callback, Color color = default)
    {
        if (!CheckUIAgent(TemplateName, add_beginning: true))
        {
            // Without an overlay the scene changes go on unseen, and the receivers must still hear of them.
            if (target_alpha > OpaqueFrom)
                CallEventBeganToGetDark();
            else if (target_alpha < UncoveringBelow)
                CallEventBecameFullyVisible();
            callback?.Invoke();
            return null;
        }

        return agent.Fade(target_alpha, duration, callback, color);
    }

    /// <summary>Covers the screen (<paramref name="open"/> false) or uncovers it.</summary>
    public static Routine? SceneTransition(bool open, Action? callback, float fade_time) => FadeScreen(open ? 0 : 1, fade_time, callback);

    /// <summary>Stops the running fade and sets the opacity at once, without switching the overlay on or off.</summary>
    public static void SetAlpha(float target_alpha)
    {
        if (!CheckUIAgent(TemplateName, add_beginning: true))
            return;
        StopAction();
        if (agent.fade_group is { } group)
            group.Alpha = Maths.Clamp01(target_alpha);
    }

    /// <summary>Stops the running fade; its callback is never called.</summary>
    public static void StopAction()
    {
        if (agent is { action: { } running } fade)
        {
            running.Stop();
            fade.action = null;
        }
    }

    /// <summary>Shows the loading indicator: everything directly under the overlay.</summary>
    public static void ShowLoadingUI() => SetLoadingUI(true);

    public static void HideLoadingUI() => SetLoadingUI(false);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (agent != this)
            return;

        children.AddRange(Owner.Children);
        fade_group = Owner.Get<CanvasGroup>() ?? Owner.Add(new CanvasGroup());
        background = Owner.Get<Graphic>();
        default_color = background?.Color ?? Color.Black;

        // The overlay is off, and so transparent: the first fade to opaque must take its time like every other.
        fade_group.Alpha = 0;
        Owner.Active = false;
    }

    private static void SetLoadingUI(bool visible)
    {
        if (agent is null)
            return;
        foreach (var child in agent.children)
        {
            if (child.IsAlive())
                child.Active = visible;
        }
    }

    private Routine? Fade(float target, float duration, Action? callback, Color color)
    {
        background?.Color = color == default ? default_color : color;
        if (target > DarkeningFrom)
            CallEventBeganToGetDark();
        else if (target < UncoveringBelow)
            callback += CallEventBecameFullyVisible;

        StopAction();
        var group = fade_group!;
        if (MathF.Abs(duration) > NoDuration)
            return action = CoroutineHandler.Start(Utils.FadeAction(group, target, duration, callback));

        if (target < TransparentBelow)
            Owner.Active = false;
        else if (target > OpaqueFrom)
            Owner.Active = true;
        group.Alpha = Maths.Clamp01(target);
        callback?.Invoke();
        return null;
    }
}
