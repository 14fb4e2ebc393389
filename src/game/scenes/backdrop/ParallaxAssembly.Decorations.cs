using Decorated = ParalaxPlanDecorated;

public static partial class ParallaxAssembly
{
    // The decorations stand behind the tiles of their plan, the mountains behind the rest.
    private const int MountainsOrder = 10;
    private const int HousesOrder = 15;

    // The chance that a place stays empty, and that a mountain's place takes a random object instead.
    private const float EmptyChance = 0.2f;
    private const float OtherThanMountainChance = 0.15f;

    // The nearest plan's picture goes on below its bottom edge this far, so that the view's bottom never shows the sky
    // where the track has ended; the strip it repeats is this share of the picture's height.
    private const float MeadowFill = 8;
    private const float FillStrip = 0.08f;

    /// <summary>Where on each tile picture an object may stand, from the picture's left end on its horizon; the mountains want the lower places.</summary>
    private static readonly Vector2[][] Places =
    [
        [new(3, 0.1f), new(6.4f, -0.25f), new(9.4f, 0.1f)],
        [new(2.6f, -0.3f), new(5.6f, 0.1f), new(9, -0.2f)],
    ];

    /// <summary>The random objects and their weights.</summary>
    private static readonly (string Name, float Weight, int Order)[] Objects =
    [
        ("forest", 3, HousesOrder),
        ("chalet", 2, HousesOrder),
        ("chapel", 1, HousesOrder),
        ("peak-small", 1, MountainsOrder),
    ];

    private static Decorated Decorated(SceneObject owner, string location, float lead)
    {
        SceneObject Make(string name, int order)
        {
            var template = Template.Create(name);
            template.Layer = Layers.Backdrop;
            template.Add(new SpriteRenderer { Sprite = Art.Sprite($"{location}/parallax/alps-decor/{name}"), SortingOrder = DrawOrder.Parallax + order });
            return template;
        }

        var peak = Make("peak", MountainsOrder);
        var smallPeak = Make("peak-small", MountainsOrder);
        var plan = owner.Add(new Decorated
        {
            // The places are measured from the picture's left end, which lies the lead left of the tile's own place.
            BackgroundDecPos = [.. Array.ConvertAll(Places, places => new Decorated.BackDecorPos(
                Array.ConvertAll(places, place => place - new Vector2(lead, 0))))],
            DecPrefab = Array.ConvertAll(Objects, item => item.Name == "peak-small" ? smallPeak : Make(item.Name, item.Order)),
            DecWeights = Array.ConvertAll(Objects, item => item.Weight),
            DecPrefabFixed =
            [
                new Decorated.BackDecorFixed(0, [new Decorated.BackDecorFixedPos(1, [peak])]),
                new Decorated.BackDecorFixed(1, [new Decorated.BackDecorFixedPos(0, [peak]), new Decorated.BackDecorFixedPos(2, [smallPeak, peak])]),
            ],
            emptyDecorationChance = EmptyChance,
            DecFixedChance = OtherThanMountainChance,
        });
        return plan;
    }

    /// <summary>Stretches the bottom strip of a tile's picture down below it.</summary>
    private static void FillBelow(SpriteRenderer tile)
    {
        var picture = tile.Sprite!;
        var strip = new Sprite($"{picture.Name} (below)", picture.Texture, picture.Size * new Vector2(1, FillStrip))
        {
            Pivot = new Vector2(0, 1),
            UvBottomLeft = picture.UvBottomLeft,
            UvTopRight = new Vector2(picture.UvTopRight.X, float.Lerp(picture.UvBottomLeft.Y, picture.UvTopRight.Y, FillStrip)),
        };
        // Up into the picture by half the strip, so that no seam shows where they meet.
        var bottom = -picture.Size.Y * picture.Pivot.Y + strip.Size.Y / 2;
        var fill = new SceneObject("Below", tile.Owner).At(0, bottom);
        fill.LocalScale = new Vector2(1, MeadowFill / strip.Size.Y);
        fill.Add(new SpriteRenderer { Sprite = strip, SortingOrder = tile.SortingOrder });
    }
}
