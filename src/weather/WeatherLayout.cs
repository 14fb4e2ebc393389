namespace WeatherPlugin;

/// <summary>Where the weather goes in the game's picture: its layers and the first sorting order of each band.</summary>
public sealed record WeatherLayout
{
    /// <summary>The sky, the sun, the moon, the stars and the bolts: no light shades them.</summary>
    public int SkyLayer { get; init; }

    /// <summary>The layer of the clouds and the precipitation, which the sun light shades with the backdrop.</summary>
    public int BackdropLayer { get; init; }

    /// <summary>What the sun light shades: the backdrop's layers.</summary>
    public LayerMask SunLit { get; init; }

    /// <summary>What the foreground light shades: the track and what stands on it.</summary>
    public LayerMask ForegroundLit { get; init; }

    /// <summary>The layer of the lamps and traffic lights that stand by the track.</summary>
    public int LampLayer { get; init; }

    public int SkyOrder { get; init; }

    public int HeavensOrder { get; init; }

    /// <summary>Fog lies over the backdrop and under the track, so that it never hides the track.</summary>
    public int FogOrder { get; init; }

    public int PrecipitationOrder { get; init; }

    /// <summary>Lamps stand among the items.</summary>
    public int LampOrder { get; init; }
}
