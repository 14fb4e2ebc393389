/*
 * Checks how lights change the tints of drawn sprites. A test places a camera, some squares and
 * lamps, then Tints draws a frame and reads the colour of each quad. Lamps made here reach only
 * the Lit layer, so a square on Unlit keeps its own colour. Expected tints are compared by
 * position in the list, which relies on the sorting order that Square sets.
 */
namespace Tumbolino.Engine.Tests.Rendering;

public class LightTests
{
    private const int Lit = 2;
    private const int Unlit = 5;

    [GameFact]
    public void Global_lights_multiply_the_tints_of_their_layers_and_add_up_to_at_most_white()
    {
        using var game = new TestGame().Start();
        Camera();
        Square("lit", Lit, 0, new Color(0.8f, 0.6f, 1, 0.5f));
        Square("other", Unlit, 0, Color.White);
        var sun = Lamp(LightKind.Global, 0, new Color(1, 0.5f, 0.25f), 0.5f);

        // Each channel is sprite times light colour times intensity: 0.8 x 1 x 0.5 = 0.4, 0.6 x
        // 0.5 x 0.5 = 0.15 and 1 x 0.25 x 0.5 = 0.125. Alpha is left alone.
        Assert.Equal([new Color(0.4f, 0.15f, 0.125f, 0.5f), Color.White], Tints(game));

        Lamp(LightKind.Global, 0, Color.White, 0.75f);
        // The lights are summed before they multiply the sprite. Red gives 0.5 + 0.75 = 1.25, held
        // at 1, so 0.8 stays, and blue gives 0.125 + 0.75 = 0.875.
        Assert.Equal([new Color(0.8f, 0.6f * 1, 0.875f, 0.5f), Color.White], Tints(game));

        sun.Enabled = false;
        Assert.Equal([new Color(0.6f, 0.45f, 0.75f, 0.5f), Color.White], Tints(game));
    }

    [GameFact]
    public void A_point_light_lights_what_is_near_it_and_fades_to_nothing_at_its_radius()
    {
        using var game = new TestGame().Start();
        Camera();
        foreach (var x in new[] { 0f, 1, 2, 4 })
            Square($"at {x}", Lit, x, Color.White);
        Lamp(LightKind.Point, 0, Color.White, 1).Radius = 2;

        var tints = Tints(game).Select(tint => tint.R).ToArray();

        // With a radius of 2, the square at distance 1 gets half the light, and those at 2 and 4
        // get none.
        Assert.Equal(1, tints[0], 3);
        Assert.Equal(0.5f, tints[1], 3);
        Assert.Equal([0f, 0f], tints[2..]);
    }

    [GameFact]
    public void A_glow_keeps_its_own_colours_under_a_light()
    {
        using var game = new TestGame().Start();
        Camera();
        Square("glow", Lit, 0, Color.White).IgnoresLights = true;
        Square("grass", Lit, 1, Color.White);
        Lamp(LightKind.Global, 0, Color.White, 0.1f);

        Assert.Equal([Color.White, new Color(0.1f, 0.1f, 0.1f)], Tints(game));
    }

    private static void Camera() => new SceneObject("camera").Add(new Camera { OrthographicSize = 5, Aspect = 2 });

    private static SpriteRenderer Square(string name, int layer, float x, Color color)
    {
        var square = new SceneObject(name) { Layer = layer }.At(x, 0).Add(new SpriteRenderer { Sprite = Sprite.White, Color = color });
        // Squares further right are drawn later, which makes the order of the quads predictable
        // for the assertions.
        square.SortingOrder = (int)(x * 10);
        return square;
    }

    private static Light Lamp(LightKind kind, float x, Color color, float intensity) =>
        new SceneObject("light").At(x, 0).Add(new Light { Kind = kind, Color = color, Intensity = intensity, Mask = LayerMask.Of(Lit) });

    private static List<Color> Tints(TestGame game) =>
        [.. game.Draw().Quads.Select(quad => new Color(Round(quad.Tint.R), Round(quad.Tint.G), Round(quad.Tint.B), Round(quad.Tint.A)))];

    /// <summary>
    /// Four places absorb float error, so that products such as 0.6 x 0.25 compare equal to the
    /// literals.
    /// </summary>
    private static float Round(float value) => MathF.Round(value, 4);
}
