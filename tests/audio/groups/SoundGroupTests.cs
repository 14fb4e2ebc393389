/*
 * Exercises one audio group at a time: its volume and mute, their storage in preferences, its pool
 * of sources, and the events through which others react. Sounds are started through
 * AudioControllerBase with a group id, 0 for FX, 1 for VOICE and 2 for MUSIC, and the group object
 * is then changed or queried directly. Preferences meant to affect the start are written before
 * the game starts. Loudness is read after a frame, as the product of sound volume, group volume
 * and group multiplier.
 */
using Qor;
using Qor.Audio;

namespace Tumbolino.Audio.Tests;

public class SoundGroupTests
{
    private static readonly AppDefinition App = Sounds.App(("a", 1), ("b", 1), ("c", 1), ("d", 1));

    [GameFact]
    public void Fresh_groups_play_at_their_multipliers_and_a_stored_mute_counts_only_as_one()
    {
        using var game = new TestGame(App);
        // Only a stored 1 mutes a group. The 2 given to VOICE must be taken as not muted, which
        // the audible "b" confirms.
        Preferences.SetInt("qorgroupmutedVOICE", 2);
        Preferences.SetInt("qorgroupmutedMUSIC", 1);
        game.Start();

        foreach (var (name, id) in new[] { ("a", 0), ("b", 1), ("c", 2) })
            AudioControllerBase.Play([name]).Group(id).Start();
        game.Step();

        // With all volumes at 1 just the multipliers remain, 0.8 for FX and 1 for VOICE.
        Assert.Equal([0.8f, 1f], [game.VolumeOf("a"), game.VolumeOf("b")]);
        Assert.DoesNotContain("c", game.Heard());
        Assert.Equal([false, false, true], AudioControllerBase.GetGroups()!.Select(group => group.IsMuted()));
        Assert.Equal(["MUSIC"], AudioControllerBase.GetGroups(true)!.Select(group => group.stream_type_name));
        Assert.Equal(["FX", "VOICE"], AudioControllerBase.GetGroups(false)!.Select(group => group.stream_type_name));
        Assert.Equal("[FX] AudioSources", Stage.Find("[FX] AudioSources")!.Name);
    }

    [GameFact]
    public void A_group_volume_reaches_playing_sources_at_once_and_is_stored_only_when_asked()
    {
        using var game = new TestGame(App).Start();
        var fx = Sounds.Group(AudioGroupSettings.FX);
        float? reported = null;
        fx.OnGroupVolumeChanged += factor => reported = factor;
        // This subscriber throws on each change. SetVolume must still finish, and the failure is
        // expected in the log under the group's name.
        fx.OnGroupVolumeChanged += _ => throw new InvalidOperationException("a careless subscriber");
        AudioControllerBase.Play(["a"]).Volume(0.5f).Start();

        fx.SetVolume(0.5f, save_prefs: false);
        game.Step();
        // Sound 0.5 × group 0.5 × multiplier 0.8 = 0.2. The event reports 0.4, because it leaves
        // out the volume of the single sound.
        Assert.Equal(0.2f, game.VolumeOf("a"), 5);
        Assert.Equal(0.4f, reported);
        Assert.False(Preferences.Has("qorgroupvolumeFX"));
        Assert.Contains(game.Messages, line => line.Contains("Audio group FX", StringComparison.Ordinal));

        fx.SetVolume(0.25f, save_prefs: true);
        // Both the property and the preference hold the plain group volume, without the
        // multiplier.
        Assert.Equal((0.25f, 0.25f), (fx.Volume, Preferences.GetFloat("qorgroupvolumeFX")));
        game.ExpectsExceptions = true;
    }

    [GameFact]
    public void A_group_mute_spares_a_sound_muted_by_itself_and_tells_its_subscribers()
    {
        using var game = new TestGame(App).Start();
        var fx = Sounds.Group(AudioGroupSettings.FX);
        var heardStates = new List<bool>();
        fx.groupMuted += heardStates.Add;
        AudioControllerBase.Play(["a"]).Start();
        var own = AudioControllerBase.Play(["b"]).Start();
        // A stream that manages its own mute is passed over by the group's mute, so "b" stays
        // audible below.
        own.Stream!.mute_self = true;

        fx.Mute(true, save_prefs: true);
        game.Step();
        Assert.Equal(["b"], game.Heard());
        Assert.Equal([true], heardStates);
        Assert.Equal(1, Preferences.GetInt("qorgroupmutedFX"));

        // A sound started in a muted group takes on the mute but runs as usual, so its handle
        // reports playing.
        var later = AudioControllerBase.Play(["c"]).Start();
        game.Step();
        Assert.Equal(["b"], game.Heard());
        Assert.True(later.IsPlaying());
    }

    [GameFact]
    public void The_pool_grows_to_the_most_sounds_at_once_and_reuses_its_sources()
    {
        using var game = new TestGame(App).Start();
        var fx = Sounds.Group(AudioGroupSettings.FX);
        foreach (var name in new[] { "a", "b", "c", "d" })
            AudioControllerBase.Play([name]).Start();
        // The clips last one second, so after 1.5 seconds all four sources are free for the next
        // two sounds.
        game.Run(1.5f);
        AudioControllerBase.Play(["a"]).Start();
        AudioControllerBase.Play(["b"]).Start();

        // Two more sounds after the first four leave four sources, not six, since finished ones
        // are used again.
        Assert.Equal(4, fx.src_parent.Components.Count(component => component is AudioSource));
        Assert.Equal(2, fx.GetAllPlaying().Count());
    }

    [GameFact]
    public void Bad_ids_and_empty_names_are_answered_without_raising()
    {
        using var game = new TestGame(App).Start();
        var fx = Sounds.Group(AudioGroupSettings.FX);
        int hooks = 0;
        fx.OnStopSound += (string? _, ref int _) => hooks++;

        Assert.Null(AudioControllerBase.GetGroup(5));
        Assert.Contains(game.Messages, line => line.Contains("Audio Groups are not initialized!", StringComparison.Ordinal));
        // An empty name stops nothing and must not even reach the OnStopSound hook, so both counts
        // are zero.
        Assert.Equal((0, 0), (fx.StopSound("", 1), hooks));
        Assert.False(fx.IsSoundPlaying(null, true));
        Assert.Null(fx.GetPlaying(""));
        Assert.Same(PlayingSound.Empty, AudioControllerBase.Play(["a"]).Group(5).Start());
        game.ExpectsExceptions = true;
    }

    [GameFact]
    public void Hooks_can_add_to_the_counts_of_name_queries_and_stops()
    {
        using var game = new TestGame(App).Start();
        var voice = Sounds.Group(AudioGroupSettings.VOICE);
        // A hook raises the count by reference, and any count above zero makes the group answer
        // that the name is playing.
        voice.OnSoundPlayingRequest += (string? name, ref int count) => count += name == "elsewhere" ? 1 : 0;
        voice.OnStopSound += (string? _, ref int count) => count += 10;
        AudioControllerBase.Play(["a", "||1", "b"]).Group(AudioGroupSettings.VOICE).Start();

        // "b" is still waiting behind "a" and a pause of one second, so it is found only when the
        // whole sequence is searched; case is ignored.
        Assert.True(voice.IsSoundPlaying("B", searchInWholeSequence: true));
        Assert.False(voice.IsSoundPlaying("b", searchInWholeSequence: false));
        Assert.True(voice.IsSoundPlaying("elsewhere", false));
        // One stopped sequence plus the ten added by the hook make 11.
        Assert.Equal(11, voice.StopSound("A", 0));
        Assert.False(voice.IsSoundPlaying("a", true));
    }
}
