namespace WeatherPlugin;

/// <summary>
/// Moves a sky body along its arc inside a box and fades it in and out. The body and the box share a parent, whose
/// coordinates the bounds are in.
/// </summary>
public abstract class SkyBodyController : EnvironmentBase
{
    public float params_transition_time = 0.5f;

    private List<SpriteRenderer> renderers = [];
    private Tween?[] fades = [];

    protected float left_b;
    protected float bottom_b;
    protected float width;
    protected float height;

    /// <summary>The box marking the arc's area.</summary>
    protected abstract ArcBounds? Bounds { get; }

    public float GetLeftBound() => left_b;

    public float GetBottomBound() => bottom_b;

    public float GetBoundsWidth() => width;

    public float GetBoundsHeight() => height;

    /// <summary>Reads the arc's area from the box, in the coordinates of the box's parent.</summary>
    public void CalcBounds()
    {
        if (Bounds is not { } box)
        {
            Log.Error(MissingBoundsMessage);
            return;
        }
        var offset = box.Owner.Position.XY - box.Owner.LocalPosition.XY;
        var min = box.Owner.Position.XY - box.Size / 2;
        (left_b, bottom_b, width, height) = (min.X - offset.X, min.Y - offset.Y, box.Size.X, box.Size.Y);
    }

    protected abstract string MissingBoundsMessage { get; }

    /// <summary>The place for a share of the path and a height, both from 0 to 1, at the body's own depth.</summary>
    protected Vector3 PositionOnArc(Vector2 pos) =>
        new(left_b + pos.X * width, bottom_b + pos.Y * height, Owner.LocalPosition.Z);

    /// <summary>Moves a shown body to its place and fades it in or out; a hidden body stays where it was.</summary>
    protected void Place(bool enabled, Vector2 pos, bool force)
    {
        if (enabled)
            Owner.LocalPosition = PositionOnArc(pos);
        var alpha = enabled ? 1 : 0;
        for (var i = 0; i < renderers.Count; i++)
        {
            fades[i]?.Kill();
            fades[i] = null;
            if (force)
                renderers[i].Alpha = alpha;
            else
                fades[i] = renderers[i].TweenAlpha(alpha, params_transition_time);
        }
    }

    protected abstract SkyObject Of(WeatherConditions cond);

    public override void Init()
    {
        if (Conditions is { } conditions)
            Place(Of(conditions).enabled, Of(conditions).position, force: true);
    }

    public override void OnWeatherChaged(WeatherConditions cond) => Place(Of(cond).enabled, Of(cond).position, force: false);

    protected override void OnCreate()
    {
        renderers = Owner.GetAllInChildren<SpriteRenderer>();
        fades = new Tween?[renderers.Count];
        CalcBounds();
    }
}
