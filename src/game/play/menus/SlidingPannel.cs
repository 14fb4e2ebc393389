/// <summary>Slides a UI panel in and out of view: a button toggles it, and it eases towards its place every frame.</summary>
public sealed class SlidingPannel : Component
{
    public bool shown_by_default = true;

    /// <summary>Whether the panel eases to its first place rather than jumping there.</summary>
    public bool transition_to_default;

    /// <summary>Nearer than this, in canvas units, the panel jumps the rest of the way.</summary>
    public float min_diff = 1;

    /// <summary>Which way the panel leaves, in panel sizes.</summary>
    public Vector2 slide_direction;
    public float slide_speed = 1.5f;

    public bool pannel_shown;
    public Vector2 target;

    private UiRect? pannel;

    /// <summary>Toggles the panel.</summary>
    public void ShowPannel()
    {
        if (pannel is null)
        {
            Log.Warning("No pannel attached");
            return;
        }
        pannel_shown = !pannel_shown;
        target = GetTarget(pannel_shown);
    }

    /// <summary>The anchored position of the panel, shown or hidden.</summary>
    public Vector2 GetTarget(bool shown) =>
        shown || pannel is null ? Vector2.Zero : pannel.Size * slide_direction;

    protected override void OnCreate() => pannel = Owner.Get<UiRect>();

    protected override void OnEnable()
    {
        pannel_shown = shown_by_default;
        target = GetTarget(pannel_shown);
        if (!transition_to_default)
            pannel?.AnchoredPosition = target;
    }

    protected override void OnUpdate()
    {
        if (pannel is null || pannel.AnchoredPosition == target)
            return;
        var position = pannel.AnchoredPosition;
        var gap = target - position;
        pannel.AnchoredPosition = MathF.Abs(gap.X) + MathF.Abs(gap.Y) > min_diff
            ? Vector2.Lerp(position, target, Time.Delta * slide_speed)
            : target;
    }
}
