/*
 * Checks how the master volume multiplies into the group volumes, what is stored in the
 * preferences, and which groups the bulk calls touch. The loudness of a source is the master
 * volume times the group volume times the group's own multiplier, 0.8 for FX and 0.3 for MUSIC
 * here. Volumes are read after a stepped frame.
 */
using Qor;
using Qor.ADS;
using Qor.Audio;

namespace Tumbolino.Audio.Tests;

/// <summary>The master volume on top of every group, and the operations over all music or all other groups.</summary>
public class MasterVolumeTests
{
    private static readonly AppDefinition App = Sounds.App(("tune", 4), ("hit", 4));

    [GameFact]
    public void A_stored_master_volume_of_nought_silences_everything_from_the_start_and_tells_the_ads()
    {
        using var game = new TestGame(App);
        // Must be written before Start, since the stored volume is read while the game starts.
        Preferences.SetFloat(AudioControllerBase.settings_main_volume_pref, 0);
        game.Start();
        var hit = AudioControllerBase.Play(["hit"]).Start();
        game.Step();

        // A master volume of zero makes the sound inaudible but does not stop it, so its handle
        // still reports playing.
        Assert.True(hit.IsPlaying());
        Assert.Empty(game.Heard());
        Assert.True(AudioControllerBase.IsMuted());
        Assert.True(AdsInterop.IsMutedAdSounds());

        AudioControllerBase.SetVolume(0.5f, save_prefs: false);
        game.Step();
        // Master 0.5 times the FX multiplier 0.8 gives 0.4, while the stored value stays 0 because
        // saving was declined.
        Assert.Equal(0.4f, game.VolumeOf("hit"), 5);
        Assert.Equal(0, Preferences.GetFloat(AudioControllerBase.settings_main_volume_pref, 1));

        // The ads hear of the master volume only once, at the start.
        Assert.True(AdsInterop.IsMutedAdSounds());
        AudioControllerBase.Mute(false, save_prefs: true);
        // The fallback is 0, so a 1 can only come from a value that was really stored by the
        // unmute.
        Assert.Equal(1, Preferences.GetFloat(AudioControllerBase.settings_main_volume_pref, 0));
    }

    [GameFact]
    public void The_bulk_operations_reach_the_music_groups_or_every_other_group()
    {
        using var game = new TestGame(App).Start();
        var tune = AudioControllerBase.PlayMusic(Sounds.Named("tune"), 1, loop: true);
        var hit = AudioControllerBase.Play(["hit"]).Loop(true).Start();

        AudioControllerBase.SetMusicVolume(0.5f, save_prefs: true);
        AudioControllerBase.SetSoundsVolume(0.25f, save_prefs: false);
        game.Step();
        // MUSIC gives 0.5 × 0.3 = 0.15 and FX gives 0.25 × 0.8 = 0.2.
        Assert.Equal([0.15f, 0.2f], [game.VolumeOf("tune"), game.VolumeOf("hit")], new Close());
        Assert.Equal(0.5f, Preferences.GetFloat("qorgroupvolumeMUSIC"));
        Assert.False(Preferences.Has("qorgroupvolumeFX"));

        AudioControllerBase.ReleaseLeaveMusic();
        Assert.Equal((true, false), (tune.IsPlaying(), hit.IsPlaying()));
        AudioControllerBase.Release(false);
        Assert.False(tune.IsPlaying());
    }

    private sealed class Close : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-5f;

        /// <summary>
        /// Values within the tolerance count as equal and equal values must share a hash code, so
        /// one constant serves them all.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
