/*
 * Checks that the audio toggles show and change the stored sound and vibration state, and that
 * each hides where its feature cannot be switched. A toggle that is on means the feature is off,
 * so SetToggle(true) mutes or disables. Tests step the game after making a toggle, and only then
 * read its state or visibility.
 */
using Qor;
using Qor.Audio;
using static Qor.AudioToggle;

namespace Tumbolino.Audio.Tests;

public class AudioToggleTests
{
    private static readonly AppDefinition App = Sounds.App(("a", 1));

    /// <summary>
    /// The image and the plain toggle are added before AudioToggle, and its type is set before it
    /// joins the object, so all of them are there when it starts.
    /// </summary>
    private static AudioToggle Toggle(Toggles type)
    {
        var canvas = new SceneObject("Canvas").Add(new Canvas()).Owner;
        var item = new SceneObject(type.ToString(), canvas);
        item.Add(new Image());
        item.Add(new Toggle());
        return item.Add(new AudioToggle { ToggleType = type });
    }

    private static bool IsOn(AudioToggle toggle) => toggle.Owner.Get<Toggle>()!.IsOn;

    [GameFact]
    public void The_sound_toggle_mutes_everything_for_good_and_shows_on_while_muted()
    {
        using var game = new TestGame(App).Start();
        var toggle = Toggle(Toggles.Sounds);
        game.Step();
        AudioController.PlaySound("a", StreamGroup.FX, 1, true);
        game.Step();
        Assert.False(IsOn(toggle));
        Assert.Equal(["a"], game.Heard());

        toggle.SetToggle(true);
        game.Step();
        Assert.True(AudioControllerBase.IsMuted());
        // The fallback of 1 differs from the expected 0, so the check passes only if the muted
        // volume was really stored. The later check for 1 uses 0 in the same way.
        Assert.Equal(0, Preferences.GetFloat(AudioControllerBase.settings_main_volume_pref, 1));
        Assert.Empty(game.Heard());

        // A toggle made later shows the stored state without switching anything back.
        var shown = Toggle(Toggles.Sounds);
        game.Step();
        Assert.True(IsOn(shown));
        Assert.True(AudioControllerBase.IsMuted());

        shown.SetToggle(false);
        game.Step();
        Assert.Equal(1, Preferences.GetFloat(AudioControllerBase.settings_main_volume_pref, 0));
        // The sound is not played again after the first time: it was started once, went silent
        // while muted and is heard again after unmuting.
        Assert.Equal(["a"], game.Heard());
    }

    /// <summary>
    /// The vibration toggle shows on Android but not on the Linux player, the music toggle on
    /// neither, and the sound toggle shows on the Linux player. Hidden means that the toggle's own
    /// object is inactive.
    /// </summary>
    [GameTheory]
    [InlineData(Platform.LinuxPlayer, Toggles.Music, false)]
    [InlineData(Platform.Android, Toggles.Music, false)]
    [InlineData(Platform.LinuxPlayer, Toggles.Vibro, false)]
    [InlineData(Platform.Android, Toggles.Vibro, true)]
    [InlineData(Platform.LinuxPlayer, Toggles.Sounds, true)]
    public void A_toggle_is_shown_only_where_its_feature_can_be_switched(Platform platform, Toggles type, bool shown)
    {
        using var game = new TestGame(App, platform).Start();
        var toggle = Toggle(type);
        game.Step();

        Assert.Equal(shown, toggle.Owner.Active);
    }

    [GameFact]
    public void The_vibration_toggle_switches_vibration_off_for_good()
    {
        using var game = new TestGame(App, Platform.Android).Start();
        var toggle = Toggle(Toggles.Vibro);
        game.Step();
        Assert.False(IsOn(toggle));

        toggle.SetToggle(true);
        // Vibration is off right after the call, with no step needed.
        Assert.False(Vibration.IsEnabled());
        Assert.Equal(Vibration.code_disabled, Preferences.GetInt(Vibration.settings_enabled, -1));
    }
}
