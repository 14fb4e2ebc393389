/*
 * Checks a canvas placed in the world, and UI copied from a template. The first test goes from
 * world units through the camera to pixels, both for drawing and for finding what a tap hits. The
 * second copies a panel and checks that the copy's button calls the copy's own counter and not the
 * template's.
 */
using static Tumbolino.Engine.Tests.UI.UiFixture;

namespace Tumbolino.Engine.Tests.UI;

public class WorldCanvasTests
{
    [GameFact]
    public void A_world_canvas_draws_between_sprites_by_depth_and_takes_taps_through_the_camera()
    {
        using var game = new TestGame().Start();
        new SceneObject("Camera").Add(new Camera { OrthographicSize = 3.6f });
        // The sprites lie one unit behind and one in front of the canvas, which is at depth 0, so
        // the draw order must be white, black, white.
        var far = new SceneObject("Far").At(0, 0, 1).Add(new SpriteRenderer { Sprite = Sprite.White });
        var near = new SceneObject("Near").At(-3, 0, -1).Add(new SpriteRenderer { Sprite = Sprite.White });

        // A hundredth of a unit a canvas unit: the 200 x 100 canvas covers 2 x 1 units around (2, 1).
        var canvasObject = new SceneObject("Sign").At(2, 1).Scaled(0.01f);
        var canvas = canvasObject.Add(new Canvas { Mode = CanvasMode.World });
        canvas.Rect.SizeDelta = new Vector2(200, 100);
        var face = new SceneObject("Face", canvasObject).Add(new UiRect()).Stretched().Owner.Add(new Image { Color = Color.Black });
        var button = face.Owner.Add(new Button());
        var clicks = 0;
        button.Clicked += () => clicks++;

        var quads = game.Draw().Quads;

        Assert.Equal([Color.White, Color.Black, Color.White], quads.Select(quad => quad.Tint));
        // At 100 pixels a unit around the screen centre (640, 360), the point (2, 1) lands on
        // (840, 460). Half of 200 x 100 taken off gives the corner (740, 410).
        Assert.Equal(new Rect(740, 410, 200, 100), Round(quads[1].ScreenBounds));
        game.Tap(new Vector2(900, 500));
        // This tap lies 40 pixels left of the canvas and must not click.
        game.Tap(new Vector2(700, 500));
        Assert.Equal(1, clicks);
        Assert.True(far.IsLive && near.IsLive);
    }

    [GameFact]
    public void A_copied_template_of_ui_lays_out_and_wires_its_own_button()
    {
        using var game = new TestGame().Start();
        var canvas = OverlayCanvas();
        var template = Template.Create("Panel");
        template.Add(new UiRect()).Anchored(Align.MiddleCenter, new Vector2(300, 200));
        template.Add(new Image());
        var counter = template.Add(new ClickCounter());
        var button = template.Add(new Button());
        // The handler belongs to a component on the template itself, so the copy has to point it
        // at its own counter. Were it left alone, the tap would count on the template.
        button.Clicked += counter.Count;

        var copy = Template.Copy(template, canvas.Owner);
        game.Tap(new Vector2(640, 360));

        Assert.Equal(new Rect(490, 260, 300, 200), copy.Get<UiRect>()!.ScreenRect);
        Assert.Equal((1, 0), (copy.Get<ClickCounter>()!.Clicks, counter.Clicks));
    }

    /// <summary>
    /// A component, so that it is copied along with the template's other parts.
    /// </summary>
    private sealed class ClickCounter : Component
    {
        public int Clicks { get; private set; }

        public void Count() => Clicks++;
    }
}
