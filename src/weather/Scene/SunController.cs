namespace WeatherPlugin;

/// <summary>The sun on its arc from morning to evening, shown only in weather that lets it through.</summary>
public sealed class SunController : SkyBodyController
{
    public ArcBounds? sun_bounds;

    protected override ArcBounds? Bounds => sun_bounds;

    protected override string MissingBoundsMessage => "SunBounds are not set for " + Owner.Name;

    public Vector3 GetSunPos(Vector2 pos) => PositionOnArc(pos);

    public void SetSunPos(bool enabled, Vector2 pos, bool force) => Place(enabled, pos, force);

    public void SetSunParams(WeatherConditions cond) => SetSunPos(cond.sun.enabled, cond.sun.position, force: false);

    protected override SkyObject Of(WeatherConditions cond) => cond.sun;
}
