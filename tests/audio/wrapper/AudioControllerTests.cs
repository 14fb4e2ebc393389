/*
 * Checks playback through AudioController in a TestGame that packs two half-second silent clips.
 * Each test starts the game, plays on a stream group by clip or by name, and then reads the
 * outcome from the audible voices, the returned sound, the group or the preferences.
 */
using Qor;
using Qor.Audio;

namespace Tumbolino.Audio.Tests;

public class AudioControllerTests
{
    private static readonly AppDefinition App = Sounds.App(("a", 0.5f), ("b", 0.5f));

    [GameFact]
    public void A_clip_on_the_effects_group_plays_at_its_multiplier_and_the_stored_volume()
    {
        using var game = new TestGame(App);
        // Stored before Start, so the group's volume is already in the preferences when the game
        // comes up.
        Preferences.SetFloat("qorgroupvolumeFX", 0.5f);
        game.Start();
        AudioController.PlaySound(Sounds.Named("a"), StreamGroup.FX, -1, false);
        game.Step();

        // 0.4 is the stored 0.5 times a multiplier of 0.8; the group's own volume stays at 0.5.
        Assert.Equal(0.4f, game.VolumeOf("a"), 5);
        Assert.Equal(0.5f, AudioController.GetGroupVolume(StreamGroup.FX));
    }

    [GameTheory]
    [InlineData(new[] { "a", "b" }, new[] { 0.5f, 0.5f })]
    [InlineData(new[] { "a" }, new[] { 0.5f })]
    public void Named_sounds_with_an_interval_wait_before_each(string[] names, float[] pauses)
    {
        using var game = new TestGame(App).Start();
        var sound = AudioController.PlaySound([.. names], StreamGroup.VOICE, 0.5f, 1, false);

        Assert.True(sound.IsSequence());
        // Each name adds its pause, its clip and one frame: two names give 0.1 + 2 × (1 +
        // Time.Step), one gives 1.1 + Time.Step.
        Assert.Equal(0.1f + (names.Length * (0.5f + 0.5f + Time.Step)), sound.TimeLeft(), 4);
        Assert.Equal(pauses, sound.Stream!.sequence_playing!.intervals);
    }

    [GameFact]
    public void Switching_the_music_off_is_stored_and_stops_nothing_else()
    {
        using var game = new TestGame(App).Start();
        var effect = AudioController.PlaySound("a", StreamGroup.FX, 1, true);
#pragma warning disable CS0618 // The old switch is still called by older scenes.
        AudioController.EnableMusic(false);
#pragma warning restore CS0618

        Assert.True(AudioController.GetGroup(StreamGroup.MUSIC).IsMuted());
        Assert.Equal(1, Preferences.GetInt("qorgroupmutedMUSIC"));
        Assert.True(AudioController.IsSoundPlaying("a", StreamGroup.FX));
        Assert.Equal(1, AudioController.StopSound("a", StreamGroup.FX));
        Assert.False(effect.IsPlaying());
    }
}
