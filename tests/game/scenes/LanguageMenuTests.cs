/*
 * Checks the language menu and the choice of language at start, in the game as TumbolinoApp
 * defines it. Game starts it with a pretended device language and waits until texts are loaded and
 * the fade is gone; the test then builds the menu row on a canvas of its own and steps once before
 * measuring or tapping. Taps go to the screen centre of an element, so position and clipping are
 * tested along with the handlers. The first test runs two starts in separate contexts that share a
 * data folder.
 */
using Qor;
using Qor.Localization;
using static Languages;

namespace Tumbolino.Game.Tests.Scenes;

public class LanguageMenuTests
{
    [GameFact]
    public void The_first_start_follows_the_device_a_tapped_flag_shows_at_once_and_the_next_start_remembers_it()
    {
        using var data = new TempFolder();
        // The folder is what links the two runs: both pretend a Russian device, so English in the
        // second must come from what the first stored there.
        FreshContext.Run(ChooseEnglishOnARussianDevice, data.Path);
        FreshContext.Run(StartAgainOnARussianDevice, data.Path);
    }

    [GameFact]
    public void The_menu_slides_out_under_the_button_and_back_and_a_hidden_flag_takes_no_tap()
    {
        using var game = Game("Russian");
        var row = LanguageMenu.Create(Canvas());
        game.Step();
        var slider = row.Find("Menu")!.Find("Slider")!;
        var english = Flag(row, Language.English);

        // Closed, the flags lie above the clipped area, out of sight and out of reach.
        var panel = slider.Get<SlidingPanel>()!;
        Assert.Equal(Vector3.Zero, slider.LocalPosition);
        game.Tap(english.ScreenRect.Center);
        // The tap lands where the hidden flag lies, and must neither change the language nor open
        // the panel.
        Assert.Equal((Language.Russian, false), (GetLanguage(), panel.sliderShown));

        game.Tap(Center(row));
        Assert.True(panel.sliderShown);
        // The slide has to be over within 0.6 seconds; measuring earlier could catch the panel on
        // its way.
        game.Run(0.6f);
        Assert.False(panel.isMoving);
        // Open, the slider has moved down by exactly its own height from zero, and the arrow has
        // turned half round.
        Assert.Equal(-slider.Get<UiRect>()!.Size.Y, slider.LocalPosition.Y, 3);
        Assert.Equal(180, row.Find("Button")!.Find("Arrow")!.LocalRotation, 3);
        // Y grows upwards, so this says that the row's lower edge is not below the flag's top: the
        // open list does not cover the button. The 0.01 allows for rounding.
        Assert.True(row.Get<UiRect>()!.ScreenRect.Y >= english.ScreenRect.Top - 0.01f);

        game.Tap(Center(row));
        game.Run(0.6f);
        Assert.Equal((0f, 0f), (slider.LocalPosition.Y, row.Find("Button")!.Find("Arrow")!.LocalRotation));
        Assert.Empty(game.Errors);
    }

    [GameFact]
    public void The_toggles_are_built_from_the_flags_with_the_current_one_on()
    {
        using var game = Game("English");
        var row = LanguageMenu.Create(Canvas());
        game.Step();

        var toggles = row.Find("Menu")!.Find("Slider")!.Find("List")!.Children;
        Assert.Equal(["English", "Russian"], toggles.Select(toggle => toggle.Name));
        Assert.Equal([true, false], toggles.Select(toggle => toggle.Get<Toggle>()!.IsOn));
        // Toggles are named after the Language members, but the sprite names are in lower case.
        Assert.Equal(["ui/flag/english", "ui/flag/russian"], toggles.Select(toggle => toggle.Get<Image>()!.Sprite!.Name));
        Assert.Equal("Language: English", row.Find("Button")!.Find("Label")!.Get<Label>()!.Text);
    }

    [GameTheory]
    [InlineData("English")]
    [InlineData("Russian")]
    public void The_language_label_fits_its_button(string device)
    {
        using var game = Game(device);
        var label = LanguageMenu.Create(Canvas()).Find("Button")!.Find("Label")!.Get<Label>()!;
        game.Step();

        // Both checks are needed: the text could fit by shrinking below the minimum size, or keep
        // its size and overflow the width.
        Assert.True(label.UsedFontSize >= label.MinSize);
        Assert.True(label.TextExtent.X <= label.Rect.Size.X, $"{label.Text} is {label.TextExtent.X} wide in {label.Rect.Size.X}");
    }

    private static void ChooseEnglishOnARussianDevice(string data)
    {
        using var game = Game("Russian", data);
        Assert.Equal((Language.Russian, "Играть"), (GetLanguage(), LocalizationManager.GetString("play_btn")));

        var row = LanguageMenu.Create(Canvas());
        game.Step();
        var label = row.Find("Button")!.Find("Label")!.Get<Label>()!;
        Assert.Equal("Язык: Русский", label.Text);

        game.Tap(Center(row));
        game.Run(0.6f);
        game.Tap(Flag(row, Language.English).ScreenRect.Center);

        // No step is run between the tap and these checks, so the language, the loaded texts, the
        // label and the flag must change within the tap itself.
        Assert.Equal((Language.English, "Play"), (GetLanguage(), LocalizationManager.GetString("play_btn")));
        Assert.Equal("Language: English", label.Text);
        Assert.Equal("ui/flag/english", row.Find("Button")!.Find("Flag")!.Get<Image>()!.Sprite!.Name);
        // Two more frames give errors that arise after the tap a chance to show up.
        game.Step(2);
        Assert.Empty(game.Errors);
    }

    private static void StartAgainOnARussianDevice(string data)
    {
        using var game = Game("Russian", data);
        Assert.Equal((Language.English, "Play"), (GetLanguage(), LocalizationManager.GetString("play_btn")));
    }

    // The game as it starts: the start scene, then the transition into the game scene, behind which the texts load,
    // until the fade has uncovered the screen.
    private static TestGame Game(string systemLanguage, string? data = null)
    {
        var game = new TestGame(TumbolinoApp.Define(), dataFolder: data);
        // Set before Start, so that the game finds this language when it first picks one.
        game.Host.Device = game.Host.Device with { SystemLanguage = systemLanguage };
        game.Start();
        var middle = new Vector2(App.Device.ScreenWidth, App.Device.ScreenHeight) / 2;
        // The scene name alone is not enough: the texts may still be missing, and the fade would
        // take the taps. The hit test at the middle of the screen shows when it has gone; hitting
        // nothing at all also passes.
        game.RunUntil(() => Stage.ActiveScene.Name == QorSettings.settings.first_scene_name && LocalizationManager.localization_text != null
            && UiInput.HitTest(middle)?.Name != ServiceFade.TemplateName);
        return game;
    }

    private static SceneObject Canvas()
    {
        var canvas = new SceneObject("Canvas").Add(new Canvas
        {
            ReferenceResolution = new(1280, 720),
            Scaling = CanvasScaling.MatchWidthOrHeight,
            SortingOrder = DrawOrder.ExitDialogue,
        });
        return canvas.Owner;
    }

    /// <summary>
    /// Goes down the menu by object name, so a renamed level or flag ends in a null reference here.
    /// </summary>
    private static UiRect Flag(SceneObject row, Language language) =>
        row.Find("Menu")!.Find("Slider")!.Find("List")!.Find(language.ToString())!.Get<UiRect>()!;

    private static Vector2 Center(SceneObject element) => element.Get<UiRect>()!.ScreenRect.Center;
}
