namespace Tumbolino.Engine;

public enum LightKind
{
    /// <summary>Lights every drawable of its layers alike.</summary>
    Global,

    /// <summary>Lights the drawables of its layers near its position, fading to nothing at its radius.</summary>
    Point,
}

/// <summary>
/// Lights the drawables of the layers in its mask. Once any live light covers a layer, that layer's drawables show their
/// colours multiplied by the sum of the lights that reach them, at most white; layers that no light covers are drawn as they are.
/// </summary>
public sealed class Light : Component
{
    public LightKind Kind { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Scales the colour: 0 is dark, 1 the colour itself.</summary>
    public float Intensity { get; set; } = 1;

    /// <summary>The layers whose drawables it lights.</summary>
    public LayerMask Mask { get; set; } = LayerMask.All;

    /// <summary>For a point light: the distance in world units at which it has faded to nothing.</summary>
    public float Radius { get; set; } = 3;

    /// <summary>What it adds at a distance from its position; a global light adds the same everywhere.</summary>
    public Vector3 ReachAt(float distance)
    {
        var strength = Intensity;
        if (Kind == LightKind.Point)
        {
            // Smooth at both ends: no edge at the radius, and no hot spot in the middle.
            var share = Radius > 0 ? 1 - Maths.Clamp01(distance / Radius) : 0;
            strength *= share * share * (3 - 2 * share);
        }
        return new Vector3(Color.R, Color.G, Color.B) * MathF.Max(0, strength);
    }

    protected override void OnEnable() => Lighting.Add(this);

    protected override void OnDisable() => Lighting.Remove(this);
}
