namespace Tumbolino.Engine;

/// <summary>A range that a value is drawn from. A single number converts to a range of that one value.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);
}

/// <summary>How the particles of a <see cref="ParticleEmitter"/> are born, move and look, in the emitter's own frame.</summary>
public sealed record ParticleStyle
{
    /// <summary>Each particle shows one of these.</summary>
    public required Sprite[] Sprites { get; init; }

    /// <summary>Each particle has one of these tints.</summary>
    public Color[] Colors { get; init; } = [Color.White];

    public BlendMode Blend { get; init; }

    /// <summary>Particles born at once when the emitter plays.</summary>
    public int Burst { get; init; }

    /// <summary>Particles born each second while it plays.</summary>
    public float Rate { get; init; }

    /// <summary>Whether it looks, when it starts to play, as if it had been playing for a while.</summary>
    public bool Prewarm { get; init; }

    /// <summary>The size of the box around the emitter in which particles are born.</summary>
    public Vector2 Area { get; init; }

    public Spread Lifetime { get; init; } = 1;

    public Spread Speed { get; init; }

    /// <summary>Degrees, anticlockwise from the right.</summary>
    public Spread Direction { get; init; } = (0, 360);

    public Vector2 Gravity { get; init; }

    /// <summary>The share of its speed that a particle loses each second.</summary>
    public float Drag { get; init; }

    public Spread Scale { get; init; } = 1;

    /// <summary>The factor that the scale has reached at the end of a particle's life.</summary>
    public float EndScale { get; init; } = 1;

    public Spread Rotation { get; init; }

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; init; }

    /// <summary>The share of its life in which a particle fades in.</summary>
    public float FadeIn { get; init; }

    /// <summary>The share of its life in which a particle fades out.</summary>
    public float FadeOut { get; init; } = 0.3f;
}
