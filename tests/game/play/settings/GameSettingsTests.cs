/*
 * Drives the static GameSettings switches and volumes against a started TestGame, then checks the
 * getters, the events and the values stored in Preferences. Each test starts its own game before
 * touching a setting, since settings, audio groups and preferences are reached through statics,
 * and the using declaration disposes it when the test ends.
 */
using Qor;
using Qor.Audio;

namespace Tumbolino.Game.Tests;

public class GameSettingsTests
{
    [GameFact]
    public void Sound_and_music_are_one_switch_over_every_group_and_it_is_stored()
    {
        using var game = new TestGame().Start();

        GameSettings.EnableMusic(false);
        Assert.All(AudioControllerBase.GetGroups()!, group => Assert.True(group.IsMuted()));
        // EnableMusic(false) was the call, yet the sounds getter must read false too, as both
        // share one switch.
        Assert.Equal((false, false), (GameSettings.IsSoundsEnabled(), GameSettings.IsMusicEnabled()));
        Assert.Equal(1, Preferences.GetInt("qorgroupmutedVOICE"));

        GameSettings.EnableSounds(true);
        Assert.All(AudioControllerBase.GetGroups()!, group => Assert.False(group.IsMuted()));
        // The fallback of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, Preferences.GetInt("qorgroupmutedMUSIC", -1));
    }

    [GameFact]
    public void Volumes_are_stored_by_group_and_reported_to_subscribers_until_they_leave()
    {
        using var game = new TestGame().Start();
        List<float> music = [], sounds = [];
        Action<float> onMusic = music.Add;
        GameSettings.OnMusicVolumeChanged += onMusic;
        GameSettings.OnSoundsVolumeChanged += sounds.Add;

        GameSettings.SetMusicVol(0.5f);
        GameSettings.SetSoundsVol(0.25f);
        GameSettings.OnMusicVolumeChanged -= onMusic;
        // Sent after onMusic has left, so the music list must keep its one entry while the getter
        // moves on to 1.
        GameSettings.SetMusicVol(1);

        // Subscribers receive a scaled volume, 0.5 x 0.3 = 0.15 for music and 0.25 x 0.8 = 0.2 for
        // sounds, whereas the getters and the stored value stay unscaled.
        Assert.Equal([0.5f * 0.3f], music);
        Assert.Equal([0.25f * 0.8f], sounds);
        Assert.Equal((1, 0.25f), (GameSettings.GetMusicVol(), GameSettings.GetSoundsVol()));
        Assert.Equal(0.25f, Preferences.GetFloat("qorgroupvolumeFX"));
    }

    [GameFact]
    public void Vibration_and_the_language_pass_through()
    {
        using var game = new TestGame().Start();
        List<bool> changes = [];
        GameSettings.OnVibroEnabled += changes.Add;

        GameSettings.EnableVibro(false);
        GameSettings.SetCurrentLang(Languages.Language.Russian);

        Assert.Equal([false], changes);
        Assert.False(GameSettings.IsVibroEnabled());
        Assert.Equal(0, Preferences.GetInt(Vibration.settings_enabled, -1));
        Assert.Equal((int)Languages.Language.English, GameSettings.GetCurrentLang());
    }
}
