namespace WeatherPlugin;

/// <summary>A box of the scene, centred on its object, that the sun or the moon crosses on its arc.</summary>
public sealed class ArcBounds : Component
{
    public Vector2 Size { get; set; } = Vector2.One;
}
