using static Tumbolino.Engine.Tests.UI.UiFixture;

namespace Tumbolino.Engine.Tests.UI;

public class TextTests
{
    // The test renderer's letters are 0.55 em wide; lines are 1.35 em apart.
    private const float Letter = 0.55f;

    [GameTheory]
    // On one line "Hello world" is 6.05 em wide, so 110 units fit 18; two lines of "Hello" are 2.7 em high.
    [InlineData(110, 30, false, 18)]
    [InlineData(110, 100, true, 37)]
    [InlineData(110, 5, false, 10)]
    public void Best_fit_picks_the_largest_whole_size_that_fits(float width, float height, bool wrap, float size)
    {
        using var game = new TestGame().Start();
        var label = Box(OverlayCanvas().Owner, 0, 0, width, height).Add(new Label
        {
            Text = "Hello world",
            BestFit = true,
            MinSize = 10,
            MaxSize = 40,
            Wrap = wrap,
        });

        game.Draw();

        Assert.Equal(size, label.UsedFontSize);
        Assert.All(game.Host.Renderer.Texts, text => Assert.Equal(size, text.Size));
    }

    [GameFact]
    public void Rich_text_draws_one_run_for_each_style_placed_after_the_ones_before()
    {
        using var game = new TestGame().Start();
        Box(OverlayCanvas().Owner, 0, 0, 1000, 100).Add(new Label
        {
            Text = "A <b>bold</b> and <color=#ff000080>red<b>!</b></color> <i>x</i></color>",
            FontSize = 10,
            Color = Color.Black,
        });

        var runs = game.Draw().Texts;

        var red = new Color(1, 0, 0, 128 / 255f);
        Assert.Equal(
            [("A ", false, Color.Black, 0f), ("bold", true, Color.Black, 2f), (" and ", false, Color.Black, 6f), ("red", false, red, 11f),
                ("!", true, red, 14f), (" <i>x</i></color>", false, Color.Black, 15f)],
            runs.Select(run => (run.Text, run.Bold, run.Color, MathF.Round(run.ToScreen.M31 / (Letter * 10), 3))));
    }

    [GameFact]
    public void Lines_wrap_at_spaces_and_align_in_the_box()
    {
        using var game = new TestGame().Start();
        var label = Box(OverlayCanvas().Owner, 0, 0, 100, 100).Add(new Label
        {
            Text = "aaa bbb ccc",
            FontSize = 20,
            Alignment = Align.LowerRight,
            OutlineWidth = 2,
            OutlineColor = Color.White,
        });

        var runs = game.Draw().Texts;

        // 11 units a letter: "aaa bbb" is 77 wide and fits, "ccc" goes to a second line. The block of two lines, 27 apart,
        // sits at the bottom right, and the first baseline lies an em below its top.
        Assert.Equal([("aaa bbb", 23f, 34f), ("ccc", 67f, 7f)], runs.Select(run => (run.Text, MathF.Round(run.ToScreen.M31, 2), MathF.Round(run.ToScreen.M32, 2))));
        Assert.All(runs, run => Assert.Equal((2f, Color.White), (run.OutlineWidth, run.OutlineColor)));
        Assert.Equal(new Vector2(77, 54), label.TextExtent);
    }

    [GameFact]
    public void World_text_is_sorted_with_sprites_and_drawn_around_its_position_under_the_camera()
    {
        using var game = new TestGame().Start();
        new SceneObject("Camera").Add(new Camera { OrthographicSize = 3.6f });
        new SceneObject("Behind").At(0, 0, 1).Add(new SpriteRenderer { Sprite = Sprite.White });
        new SceneObject("Score").At(1, 0).Add(new WorldText { Text = "12", FontSize = 1 });

        var drawn = game.Draw();

        var run = Assert.Single(drawn.Texts);
        Assert.Single(drawn.Quads);
        // A hundred pixels a unit. The text is 1.1 units wide and centred on x = 1; its line, 1.35 high, is centred on y = 0.
        Assert.Equal((100f, 640 + 100 - 55f, 360 + 67.5f - 100), (run.Size * run.ToScreen.M11, MathF.Round(run.ToScreen.M31, 2), MathF.Round(run.ToScreen.M32, 2)));
    }
}
