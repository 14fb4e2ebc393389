/// <summary>The box's confetti: a burst from the chest when it is tapped, and a shower over the screen when the cards come.</summary>
internal static class HomeBoxConfetti
{
    private static readonly Color[] Colours =
    [
        Color.Hex(0xFFD23F), Color.Hex(0xFF7A59), Color.Hex(0x7ED957), Color.Hex(0x5FBEF7), Color.Hex(0xB59BF0), Color.White,
    ];

    private static readonly string[] Pieces = ["confetti-strip", "confetti-dot", "confetti-star"];

    // The burst flies up out of the chest and falls back under gravity.
    private const int BurstCount = 70;
    private const float BurstRise = 1.6f;
    private static readonly Vector2 Gravity = new(0, -9);

    // The shower is born just above the view and drifts down through it.
    private const int ShowerCount = 140;
    private const float ShowerAbove = 0.6f;

    public static ParticleEmitter Burst(SceneObject box, Vector2 chestPlace) =>
        Emitter("ConfettiClick", chestPlace + new Vector2(0, BurstRise), HomeBoxScene.BurstOrder, new ParticleStyle
        {
            Sprites = Sprites(),
            Colors = Colours,
            Burst = BurstCount,
            Area = new Vector2(3, 0.5f),
            Lifetime = (1.2f, 2),
            Speed = (5, 10),
            Direction = (40, 140),
            Gravity = Gravity,
            Drag = 1.2f,
            Scale = (0.6f, 1.1f),
            Rotation = (0, 360),
            Spin = (-360, 360),
            FadeOut = 0.25f,
        });

    public static ParticleEmitter Shower(Vector2 view) =>
        Emitter("ConfettiOpen", new Vector2(0, view.Y / 2 + ShowerAbove), HomeBoxScene.ShowerOrder, new ParticleStyle
        {
            Sprites = Sprites(),
            Colors = Colours,
            Burst = ShowerCount,
            Area = new Vector2(view.X, 1),
            Lifetime = (3, 4.5f),
            Speed = (2, 4),
            Direction = (250, 290),
            Gravity = new Vector2(0, -1),
            Drag = 0.3f,
            Scale = (0.7f, 1.2f),
            Rotation = (0, 360),
            Spin = (-240, 240),
            FadeOut = 0.2f,
        });

    private static Sprite[] Sprites() => Array.ConvertAll(Pieces, piece => Art.Sprite("ui/homebox/" + piece));

    private static ParticleEmitter Emitter(string name, Vector2 place, int order, ParticleStyle style) =>
        new SceneObject(name).At(place.X, place.Y).Add(new ParticleEmitter { Style = style, SortingOrder = order, PlaysWhenEnabled = false });
}
