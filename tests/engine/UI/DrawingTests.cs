/*
 * Checks the quads that UI images, masks and groups produce when a frame is drawn. Tests place
 * elements on an overlay canvas, call Draw and compare the bounds, texture coordinates, tints or
 * clips of the result. Quads are compared in drawing order, so a change to that order breaks tests
 * even if the picture looks the same. The last test instead measures memory and demands that a
 * settled canvas draws without allocating.
 */
using static Tumbolino.Engine.Tests.UI.UiFixture;

namespace Tumbolino.Engine.Tests.UI;

public class DrawingTests
{
    // A one-unit sprite whose rim is 20 canvas units on the left, 10 at the top, 30 on the right and 40 at the bottom.
    private static readonly Sprite Panel = new("panel", Texture.White, Vector2.One) { Border = new Border(0.2f, 0.1f, 0.3f, 0.4f) };

    /// <summary>
    /// At a width of 200 the rims of 20 and 30 fit. At 30 they need 50, so both shrink by 30 / 50
    /// to 12 and 18 and meet at x = 12.
    /// </summary>
    [GameTheory]
    [InlineData(200, 100, new float[] { 0, 20, 170, 200 }, new float[] { 0, 40, 90, 100 })]
    // Too narrow for its rims: the left and right rim shrink alike until they meet.
    [InlineData(30, 100, new float[] { 0, 12, 12, 30 }, new float[] { 0, 40, 90, 100 })]
    public void A_sliced_image_keeps_its_corners_and_stretches_its_middle(float width, float height, float[] xs, float[] ys)
    {
        using var game = new TestGame().Start();
        var image = ImageBox(OverlayCanvas().Owner, 0, 0, width, height);
        (image.Sprite, image.Type) = (Panel, ImageType.Sliced);

        var quads = game.Draw().Quads;

        // The texture is cut at fixed shares whatever the size of the element: 0.2 from the left,
        // 1 - 0.3 = 0.7, and upwards 0.4 and 1 - 0.1 = 0.9.
        float[] us = [0, 0.2f, 0.7f, 1];
        float[] vs = [0, 0.4f, 0.9f, 1];
        var expected = new List<(Rect, Vector2, Vector2)>();
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                // A column without width yields no quad, so the narrow image is expected to give
                // six quads, not nine.
                if (xs[column + 1] > xs[column])
                    expected.Add((new Rect(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]),
                        new Vector2(us[column], 1 - vs[row]), new Vector2(us[column + 1], 1 - vs[row + 1])));
            }
        }
        // Cells run from the bottom row up and from left to right. The vertical texture coordinate
        // is counted from the top, hence the 1 - v in the expected values.
        Assert.Equal(expected.Select(cell => (Round(cell.Item1), Rounded(cell.Item2), Rounded(cell.Item3))),
            quads.Select(quad => (Round(quad.ScreenBounds), Rounded(quad.UvBottomLeft), Rounded(quad.UvTopRight))));
    }

    /// <summary>
    /// Origin 0 starts at the left for a horizontal fill, and origin 1 at the top for a vertical
    /// one. An amount of zero must give no quad at all, not an empty one.
    /// </summary>
    [GameTheory]
    [InlineData(ImageType.Simple, FillMethod.Horizontal, 0, 1f, 1)]
    [InlineData(ImageType.Filled, FillMethod.Horizontal, 0, 0.25f, 1)]
    [InlineData(ImageType.Filled, FillMethod.Vertical, 1, 0.5f, 1)]
    [InlineData(ImageType.Filled, FillMethod.Horizontal, 0, 0f, 0)]
    public void A_filled_image_shows_its_share_from_its_origin(ImageType type, FillMethod method, int origin, float amount, int count)
    {
        using var game = new TestGame().Start();
        var image = ImageBox(OverlayCanvas().Owner, 0, 0, 200, 100);
        (image.Type, image.FillMethod, image.FillOrigin, image.FillAmount) = (type, method, origin, amount);

        var quads = game.Draw().Quads;

        Assert.Equal(count, quads.Count);
        if (count == 0)
            return;
        // A vertical fill of 0.5 from the top leaves the rectangle from y = 50 to 100. An unfilled
        // image passes here with amount 1, the full 200 x 100.
        var expected = method == FillMethod.Vertical
            ? new Rect(0, 100 * (1 - amount), 200, 100 * amount)
            : new Rect(0, 0, 200 * amount, 100);
        Assert.Equal(expected, Round(quads[0].ScreenBounds));
    }

    /// <summary>
    /// In a square of 100, a 2 to 1 sprite becomes 100 x 50 and is centred 25 up. A 1 to 4 sprite
    /// becomes 25 x 100 and is centred 37.5 across.
    /// </summary>
    [GameTheory]
    [InlineData(2f, 1f, 0f, 25f, 100f, 50f)]
    [InlineData(1f, 4f, 37.5f, 0f, 25f, 100f)]
    public void An_image_that_keeps_its_aspect_fits_inside_its_element(float width, float height, float x, float y, float w, float h)
    {
        using var game = new TestGame().Start();
        var image = ImageBox(OverlayCanvas().Owner, 0, 0, 100, 100);
        (image.Sprite, image.PreserveAspect) = (new Sprite("wide", Texture.White, new Vector2(width, height)), true);

        Assert.Equal(new Rect(x, y, w, h), Round(game.Draw().Quads[0].ScreenBounds));
    }

    [GameFact]
    public void A_sweep_covers_its_share_of_the_area_starting_at_the_bottom_and_turning_clockwise()
    {
        using var game = new TestGame().Start();
        var image = ImageBox(OverlayCanvas().Owner, 0, 0, 100, 100);
        (image.Type, image.FillMethod, image.FillAmount) = (ImageType.Filled, FillMethod.Radial360, 0.25f);

        var quads = game.Draw().Quads;

        // A quarter turn clockwise from straight down covers the lower left quarter, within the staircase's steps.
        var covered = quads.Sum(quad => quad.ScreenBounds.Width * quad.ScreenBounds.Height);
        // A quarter of 100 x 100 is 2500. The sweep is built from upright rectangles, so its area
        // is only near that, and 3 percent either way is allowed.
        Assert.InRange(covered, 2500 * 0.97f, 2500 * 1.03f);
        // The area alone could be right in the wrong quarter, so each quad must also stay left of
        // and below the centre, with 0.01 for rounding.
        Assert.All(quads, quad => Assert.True(quad.ScreenBounds.Right <= 50.01f && quad.ScreenBounds.Top <= 50.01f));
    }

    [GameFact]
    public void A_mask_clips_what_lies_beneath_it_and_nothing_beside_it()
    {
        using var game = new TestGame().Start();
        var canvas = OverlayCanvas();
        var window = ImageBox(canvas.Owner, 50, 50, 100, 100, "Window");
        window.Owner.Add(new Mask());
        var inner = Box(window.Owner, 20, 20, 40, 40, "Inner");
        inner.Add(new Mask());
        // Far larger than both masks, so its clip shows their intersection: the inner window
        // starts at 50 + 20 = 70 and is 40 wide and high.
        ImageBox(inner, -500, -500, 1000, 1000, "Deep");
        ImageBox(canvas.Owner, 0, 0, 10, 10, "Beside");

        var drawn = game.Draw();

        // The mask's own image lies outside the clip; the inner mask narrows it.
        Assert.Equal([null, new Rect(70, 70, 40, 40), null], drawn.QuadClips);
        // Hiding the mask's own image removes one quad of the three; the other two are still
        // drawn.
        window.Owner.Get<Mask>()!.ShowGraphic = false;
        Assert.Equal(2, game.Draw().Quads.Count);
    }

    [GameFact]
    public void A_canvas_group_fades_everything_beneath_it_and_at_no_alpha_draws_nothing()
    {
        using var game = new TestGame().Start();
        var canvas = OverlayCanvas();
        var panel = ImageBox(canvas.Owner, 0, 0, 100, 100);
        panel.Color = new Color(1, 1, 1, 0.5f);
        ImageBox(panel.Owner, 0, 0, 10, 10);
        var group = panel.Owner.Add(new CanvasGroup { Alpha = 0.5f });

        // The group multiplies the panel's own alpha, 0.5 x 0.5 = 0.25. The child gets only the
        // group's 0.5, because the panel's colour is not passed down.
        Assert.Equal([0.25f, 0.5f], game.Draw().Quads.Select(quad => quad.Tint.A));
        group.Alpha = 0;
        Assert.Empty(game.Draw().Quads);
    }

    /// <summary>
    /// The scene mixes a sliced image, a mask, a layout, rich text fitted to its box, a sweep and a
    /// button, so that an allocation in any of their drawing paths shows up.
    /// </summary>
    [GameFact]
    public void Drawing_and_hit_testing_a_settled_canvas_allocate_nothing()
    {
        using var game = new TestGame().Start();
        var canvas = OverlayCanvas();
        var panel = ImageBox(canvas.Owner, 0, 0, 400, 300, "Panel");
        (panel.Sprite, panel.Type) = (Panel, ImageType.Sliced);
        panel.Owner.Add(new Mask());
        panel.Owner.Add(new VerticalLayout { Spacing = 5 });
        Box(panel.Owner, 0, 0, 0, 0).Add(new Label { Text = "<b>Level</b> <color=#ffcc00>3</color> of 10", BestFit = true });
        var bar = ImageBox(panel.Owner, 0, 0, 0, 0);
        (bar.Type, bar.FillMethod, bar.FillAmount) = (ImageType.Filled, FillMethod.Radial360, 0.6f);
        ImageBox(panel.Owner, 0, 0, 0, 0).Owner.Add(new Button());
        // Whatever is built on first use is allocated in these frames, before the count begins.
        // Without them the first layout would be counted too.
        for (var frame = 0; frame < 3; frame++)
        {
            game.Draw();
            UiInput.HitTest(new Vector2(100, 100));
        }

        // The counter covers the current thread only, so allocations by other threads do not
        // disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 100; frame++)
        {
            game.Draw();
            UiInput.HitTest(new Vector2(100, 100));
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Three places hide float error in texture coordinates such as 1 - 0.9.
    /// </summary>
    private static Vector2 Rounded(Vector2 vector) => new(MathF.Round(vector.X, 3), MathF.Round(vector.Y, 3));
}
