/*
 * Checks when a tap reaches a click handler and what a button handler does to the element it
 * joins. Element builds an image of 200 by 100 in the middle of a 1280 by 720 overlay canvas, so a
 * tap at Centre lands on it. The two pointer tests add their parts, step the game so that these
 * take effect, and only then tap.
 */
using Qor;

namespace Tumbolino.Framework.Tests.Input;

public class ClickBaseTests
{
    private static readonly Vector2 Centre = new(640, 360);

    private static SceneObject Element(params Component[] parts)
    {
        var canvas = new SceneObject("canvas");
        canvas.Add(new Canvas { Mode = CanvasMode.ScreenOverlay, ReferenceResolution = new Vector2(1280, 720) });
        var element = new SceneObject("element", canvas);
        element.Add(new UiRect()).Anchored(Align.MiddleCenter, new Vector2(200, 100));
        element.Add(new Image());
        foreach (var part in parts)
            element.Add(part);
        return element;
    }

    /// <summary>
    /// The first row passes interactable as false but adds no Button, so the value goes unused and
    /// the tap is still heard.
    /// </summary>
    [GameTheory]
    [InlineData(false, true, true, 1)]
    [InlineData(true, false, true, 0)]
    [InlineData(true, true, false, 0)]
    [InlineData(true, true, true, 1)]
    public void A_tap_reaches_the_handler_only_while_its_control_would_respond(bool withButton, bool interactable, bool groupAllows, int taps)
    {
        using var game = new TestGame().Start();
        var element = Element();
        if (withButton)
            element.Add(new Button { Interactable = interactable });
        // The group sits on the canvas, not on the element, so the third row shows a parent's
        // group silencing a button that is itself interactable.
        element.Parent!.Add(new CanvasGroup { Interactable = groupAllows });
        int heard = 0;
        element.Add(new PointerClickHandler()).OnClick(_ => heard++);
        game.Step();

        game.Tap(Centre);

        Assert.Equal(taps, heard);
    }

    [GameFact]
    public void A_button_handler_centres_its_pivot_in_place_and_runs_its_animator_on_real_time()
    {
        using var game = new TestGame().Start();
        var element = Element();
        var rect = element.Get<UiRect>()!;
        rect.Anchored(Align.LowerLeft, new Vector2(100, 50), new Vector2(10, 20));
        var animator = element.Add(new Animator());
        element.Add(new Button());
        game.Step();
        var before = rect.ScreenRect;

        var handler = element.Add(new CountingButtonHandler());
        game.Step();

        Assert.Equal(new Vector2(0.5f), rect.Pivot);
        // Moving the pivot from the lower left corner to the middle adds half the size: 10 + 100 /
        // 2 = 60 and 20 + 50 / 2 = 45. The screen rectangle therefore stays put.
        Assert.Equal(new Vector2(60, 45), rect.AnchoredPosition);
        Assert.Equal(before, rect.ScreenRect);
        Assert.True(animator.UnscaledTime);

        game.Tap(rect.ScreenRect.Center);
        Assert.Equal(1, handler.Clicks);
    }

    [Fact]
    public void The_product_of_vectors_starts_from_one()
    {
        Assert.Equal(Vector2.One, RectTransformUtils.MultiplyV2());
        // Components multiply separately: 2 * 3 = 6 and 1 * -2 = -2.
        Assert.Equal(new Vector2(6, -2), RectTransformUtils.MultiplyV2(new Vector2(2, 1), new Vector2(3, -2)));
    }

    private sealed class CountingButtonHandler : ButtonClickHandler
    {
        public int Clicks { get; private set; }

        protected override void OnButtonClick() => Clicks++;
    }
}
