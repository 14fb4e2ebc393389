/*
 * Checks both ends of the quality setting: the stored level that is applied when the game starts,
 * and the widget through which the player changes it. The second test builds that widget by hand
 * from a label, a bar and two arrows, then taps the arrows at their screen positions. The level
 * lives in three places, the widget's target, the preferences and the engine, and the test tells
 * them apart.
 */
using Qor;

namespace Tumbolino.Framework.Tests.Quality;

public class QualitySettingsMenuTests
{
    [GameTheory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(9, 2)]
    public void The_start_brings_back_the_stored_level(int stored, int level)
    {
        using var game = new TestGame(new AppDefinition { Assemblies = { typeof(QualitySettingsMenu).Assembly } });
        Tumbolino.Engine.Quality.Level = 1;
        // The preference must be written before Start, which applies it. The engine's level begins
        // at 1, so results 0 and 2 are both real changes, and a stored 9 is cut to 2.
        Preferences.SetInt(QualitySettingsMenu.settingLevelPref, stored);
        game.Start();

        Assert.Equal(level, Tumbolino.Engine.Quality.Level);
    }

    [GameFact]
    public void The_widget_steps_between_the_ends_shows_the_level_stores_it_and_applies_it_when_it_goes()
    {
        using var game = new TestGame().Start();
        Tumbolino.Engine.Quality.Level = 1;
        var canvas = new SceneObject("Canvas");
        canvas.Add(new Canvas { Mode = CanvasMode.ScreenOverlay, ReferenceResolution = new Vector2(1280, 720) });
        var widget = new SceneObject("Quality", canvas);
        var name = new SceneObject("Name", widget).Add(new Label());
        var bar = new SceneObject("Bar", widget).Add(new UiRect());
        var up = Arrow(canvas, "Up", new Vector2(1000, 360));
        var down = Arrow(canvas, "Down", new Vector2(280, 360));
        var menu = widget.Add(new QualitySettingsMenu { levelName = name, fillProgress = bar, increaseLevel = up, decreaseLevel = down });
        game.Step();
        Assert.Equal(("Medium", 0.5f), (name.Text, bar.AnchorMax.X));

        List<int> levels = [];
        foreach (var arrow in (Vector2[])[new(1000, 360), new(1000, 360), new(280, 360), new(280, 360), new(280, 360)])
        {
            game.Tap(arrow);
            levels.Add(menu.targetLevel);
        }

        // From level 1 the taps give 2, then 2 again at the upper end, then 1, 0 and 0 again at
        // the lower end.
        Assert.Equal([2, 2, 1, 0, 0], levels);
        Assert.Equal(("Low", 0f, 0), (name.Text, bar.AnchorMax.X, Preferences.GetInt(QualitySettingsMenu.settingLevelPref)));
        // The engine keeps level 1 while the widget is open; the chosen 0 is applied once the
        // widget is made inactive.
        Assert.Equal(1, Tumbolino.Engine.Quality.Level);
        widget.Active = false;
        Assert.Equal(0, Tumbolino.Engine.Quality.Level);
    }

    private static PointerClickHandler Arrow(SceneObject canvas, string name, Vector2 centre)
    {
        var arrow = new SceneObject(name, canvas);
        arrow.Add(new UiRect()).Anchored(Align.LowerLeft, new Vector2(100), centre);
        arrow.Add(new Image());
        return arrow.Add(new PointerClickHandler());
    }
}
