using Qor.Audio;
using static Tumbolino.DevPanel.Tests.PanelWindow;

namespace Tumbolino.DevPanel.Tests;

/// <summary>The time helper: a frame-rate button that a finger drags about, and its slider for the game's time scale.</summary>
public class TimeHelperTests
{
    private static (string Kind, Rect Area, string Text) Widget(string kind) => Gui.Drawn.First(widget => widget.Kind == kind);

    /// <summary>A point of a widget's area, as a share of its size from the top left, in screen coordinates.</summary>
    private static Vector2 OnScreen(Rect area, float x = 0.5f, float y = 0.5f) =>
        new(area.X + x * area.Width, Screen.Height - (area.Y + y * area.Height));

    private sealed class Close : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-3f;

        public int GetHashCode(float value) => 0;
    }

    [GameFact]
    public void The_button_shows_the_frame_rate_twice_a_second_even_while_paused_and_follows_a_dragging_finger()
    {
        using var game = Started();
        var helper = ServiceContainer.AddComponent<HiddenInformation.TimeHelper>();
        game.Step();
        var button = Widget("Button");
        Assert.Equal("fps 60", button.Text);
        Assert.Equal([12.8f, 360, 0.06243f * 1280, 0.05973f * 720], [helper.rect.X, helper.rect.Y, helper.rect.Width, helper.rect.Height], new Close());

        Time.Scale = 0;
        var next = helper.nextUpdate;
        game.Run(0.55f);
        Assert.InRange(helper.nextUpdate - next, 0.49f, 0.55f);

        var from = OnScreen(button.Area);
        game.Drag(from, from + new Vector2(300, -200));
        var moved = helper.rect.Center - button.Area.Center;
        Assert.Equal(300, moved.X, 0.01f);
        Assert.Equal(200, moved.Y, 0.01f);
        Assert.False(helper.drag);
    }

    [GameFact]
    public void The_slider_sets_the_time_scale_in_halves_and_its_first_change_makes_the_sound_follow_the_scale()
    {
        using var game = Started();
        ServiceContainer.AddComponent<HiddenInformation.TimeHelper>();
        game.Step();
        Assert.Equal("Scale x1", Widget("Label").Text);
        Assert.All(AudioControllerBase.GetGroups()!, group => Assert.False(group.HandleTimeScale));

        // The fourth of the slider's seven steps.
        game.Tap(OnScreen(Widget("Slider").Area, 3.2f / 6));
        Assert.Equal(1.5f, Time.Scale);
        Assert.Equal("Scale x1.5", Widget("Label").Text);
        Assert.All(AudioControllerBase.GetGroups()!, group => Assert.True(group.HandleTimeScale));

        game.Tap(OnScreen(Widget("Slider").Area, 0.02f));
        Assert.Equal(0, Time.Scale);

        // The button closes the slider; the scale it set stays.
        game.Tap(OnScreen(Widget("Button").Area));
        Assert.DoesNotContain(Gui.Drawn, widget => widget.Kind == "Slider");
        Assert.Equal(0, Time.Scale);
    }
}
