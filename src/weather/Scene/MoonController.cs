namespace WeatherPlugin;

/// <summary>The moon on its arc from early night to the end of the night, shown only in weather that lets it through.</summary>
public sealed class MoonController : SkyBodyController
{
    public ArcBounds? moon_bounds;

    protected override ArcBounds? Bounds => moon_bounds;

    protected override string MissingBoundsMessage => "MoonBounds are not set for " + Owner.Name;

    public Vector3 GetMoonPos(Vector2 pos) => PositionOnArc(pos);

    public void SetMoonPos(bool enabled, Vector2 pos, bool force) => Place(enabled, pos, force);

    public void SetMoonParams(WeatherConditions cond, bool force) => SetMoonPos(cond.moon.enabled, cond.moon.position, force);

    protected override SkyObject Of(WeatherConditions cond) => cond.moon;
}
