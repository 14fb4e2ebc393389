/*
 * Simulates short-lived sprites in the emitter's own frame and draws them through its object's
 * world matrix. Play adds the prewarmed particles and the burst, while OnUpdate ages and moves
 * what is there, drops the expired and then emits what the steady rate owes. Emit and OnUpdate
 * share Motion and Move, so a particle born with an age has moved by the same rule. Stop ends only
 * the stream; OnDisable also empties the list.
 */
using System.Runtime.InteropServices;

namespace Tumbolino.Engine;

/// <summary>Sends out particles, which move with its object. Switching it off removes them.</summary>
public sealed class ParticleEmitter : Drawable, ITinted
{
    [NotCopied] private readonly List<Particle> _particles = [];
    /// <summary>
    /// The fraction of a particle carried from one update to the next; it stays below 1 once the
    /// update's loop is done.
    /// </summary>
    [NotCopied] private float _owed;

    public required ParticleStyle Style { get; set; }

    public bool PlaysWhenEnabled { get; set; } = true;

    /// <summary>Tints all particles.</summary>
    public Color Color { get; set; } = Color.White;

    [field: NotCopied]
    public bool IsPlaying { get; private set; }

    public int Count => _particles.Count;

    /// <summary>Sends out the burst and starts the steady stream.</summary>
    public void Play()
    {
        if (Style.Prewarm && _particles.Count == 0)
        {
            // Tries as many births as the longest life spans, and Emit drops those already past
            // their own lifetime. With a rate of 10 and lifetimes of 1 to 2 that is 20 tries, and
            // one aged 1.5 that draws a lifetime of 1.2 is not added.
            for (var i = 0; i < Style.Rate * Style.Lifetime.Max; i++)
                Emit(age: Rng.Range(0, Style.Lifetime.Max));
        }
        for (var i = 0; i < Style.Burst; i++)
            Emit(age: 0);
        IsPlaying = true;
    }

    /// <summary>Ends the stream; the particles under way live on.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>
    /// The view isn't looked at: any live particle makes the emitter count as visible.
    /// </summary>
    public override bool IsVisibleIn(in Rect view) => _particles.Count > 0;

    public override void Draw(in DrawContext context)
    {
        var toWorld = Owner.WorldMatrix;
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(_particles))
        {
            // Stays below 1 and never divides by zero, since a particle is kept only while its age
            // is less than its lifetime.
            var life = particle.Age / particle.Lifetime;
            // The lower ramp wins. With FadeOut at 0.3, a life of 0.85 leaves 0.15 / 0.3, so half
            // the opacity.
            var opacity = MathF.Min(Ramp(life, Style.FadeIn), Ramp(1 - life, Style.FadeOut));
            var scale = particle.Scale * Maths.Lerp(1, Style.EndScale, life);
            var placement = Maths.Placement(particle.Position, particle.Rotation, new Vector2(scale));
            context.DrawSprite(particle.Sprite, placement * toWorld, particle.Tint * Color.WithAlpha(Color.A * opacity), Style.Blend);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlaysWhenEnabled)
            Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop();
        _particles.Clear();
    }

    protected override void OnUpdate()
    {
        // One pass moves the particles and closes up behind those that have lived out their time, keeping the order.
        var seconds = Time.Delta;
        var (pull, keep) = Motion(seconds);
        var particles = CollectionsMarshal.AsSpan(_particles);
        var kept = 0;
        for (var i = 0; i < particles.Length; i++)
        {
            ref var particle = ref particles[i];
            Move(ref particle, seconds, pull, keep);
            if (particle.Age < particle.Lifetime)
                particles[kept++] = particle;
        }
        // The span must not be used past this point, as the list changes here and may move its
        // storage when Emit adds to it.
        _particles.RemoveRange(kept, particles.Length - kept);

        // At a rate of 30 and 60 updates a second, each adds 0.5, so one particle is born every
        // second update.
        for (_owed += IsPlaying ? Style.Rate * Time.Delta : 0; _owed >= 1; _owed--)
            Emit(age: 0);
    }

    /// <summary>
    /// A length of zero means no fade at all, and avoids the division.
    /// </summary>
    private static float Ramp(float value, float length) => length > 0 ? Maths.Clamp01(value / length) : 1;

    private static float Pick(Spread spread) => Rng.Range(spread.Min, spread.Max);

    private void Emit(float age)
    {
        var particle = new Particle
        {
            Sprite = Rng.Pick(Style.Sprites),
            Tint = Rng.Pick(Style.Colors),
            Lifetime = Pick(Style.Lifetime),
            Position = Style.Area * new Vector2(Rng.Value - 0.5f, Rng.Value - 0.5f),
            Velocity = new Vector2(Pick(Style.Speed), 0).Rotated(Pick(Style.Direction)),
            Scale = Pick(Style.Scale),
            Rotation = Pick(Style.Rotation),
            Spin = Pick(Style.Spin),
        };
        // The whole age is taken in one step; at age 0 it changes nothing.
        var (pull, keep) = Motion(age);
        Move(ref particle, age, pull, keep);
        if (particle.Age < particle.Lifetime)
            _particles.Add(particle);
    }

    // What gravity adds to a velocity over so many seconds, and the share of it that the drag leaves.
    private (Vector2 Pull, float Keep) Motion(float seconds) => (Style.Gravity * seconds, MathF.Max(0, 1 - Style.Drag * seconds));

    private static void Move(ref Particle particle, float seconds, Vector2 pull, float keep)
    {
        particle.Age += seconds;
        // Velocity changes before position, so the step already uses the new speed.
        particle.Velocity = (particle.Velocity + pull) * keep;
        particle.Position += particle.Velocity * seconds;
        particle.Rotation += particle.Spin * seconds;
    }

    private struct Particle
    {
        public Sprite Sprite;
        public Color Tint;
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Lifetime;
        public float Scale;
        public float Rotation;
        public float Spin;
    }
}
