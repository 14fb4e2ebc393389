/*
 * Plays sounds from a timeline and checks their pitch, length, loudness and behaviour under the
 * pause. Player builds a timeline with one audio track and one clip, and playing it makes the
 * asset create its sound in the track's group. Assets find their clip either by name or by direct
 * reference, and one that can't find it stays silent. Results such as the pitch and total_duration
 * are filled in on the asset by playing, so they are read after Play.
 */
using Qor;
using Qor.Audio;
using Qor.Playables;

namespace Tumbolino.Audio.Tests;

public class TimelineSoundTests
{
    private static readonly AppDefinition App = Sounds.App(("line", 2.4f), ("short line", 1.9f), ("bell", 4));

    /// <summary>
    /// All times are in seconds. Without a length the timeline clip lasts 10, longer than any sound
    /// here, so the sound ends by itself and not by the end of the clip.
    /// </summary>
    private static TimelinePlayer Player(PlayableAsset asset, int group, double start = 0, double blendIn = 0, double? length = null)
    {
        var track = new AudioPlayTrack { group = group };
        track.Clips!.Add(new TimelineClip(asset) { Start = start, Duration = length ?? 10, BlendIn = blendIn });
        var timeline = new TimelineAsset();
        timeline.Tracks.Add(track);
        return new SceneObject("Director").Add(new TimelinePlayer { Timeline = timeline });
    }

    /// <summary>Frames for which the clip's source plays, from now on.</summary>
    private static int FramesHeard(TestGame game, string clip)
    {
        int frames = 0;
        // The cap of 600 frames keeps a sound that never ends from hanging the test.
        for (int i = 0; i < 600 && game.Heard().Contains(clip); i++, frames++)
            game.Step();
        return frames;
    }

    /// <summary>
    /// The pitch is the clip length divided by the standard length of 2, within a limit. For 2.4
    /// seconds that would be 1.2, but it is held at 1.15, so the line lasts about 2.09 seconds. For
    /// 1.9 seconds it is 0.95, which gives exactly 2.
    /// </summary>
    [GameTheory]
    [InlineData("line", 1.15f, 2.4 / 1.15)]
    [InlineData("short line", 0.95f, 2.0)]
    public void A_line_in_another_language_is_stretched_towards_the_standard_length(string name, float pitch, double seconds)
    {
        using var game = new TestGame(App).Start();
        var asset = new AudioPlayName { clipName = name, allow_stretching = true, standard_duration = 2 };
        var player = Player(asset, AudioGroupSettings.VOICE);
        player.Play();
        game.Step();

        Assert.Equal(pitch, asset.audio.stream.pitch, 4);
        Assert.Equal(seconds, asset.total_duration, 3);
        // One frame was already stepped before the counting began, hence the added 1.
        Assert.Equal(seconds * Time.FramesPerSecond, FramesHeard(game, name) + 1, 1.01);
    }

    /// <summary>
    /// In neither case is there a usable standard from another language, so the line keeps pitch 1
    /// and its own 2.4 seconds become the standard duration, replacing the earlier 2 or 0.
    /// </summary>
    [GameTheory]
    [InlineData(Languages.Language.English, 2)]
    [InlineData(Languages.Language.Russian, 0)]
    public void The_standard_language_or_an_unknown_standard_records_the_line_as_it_is(Languages.Language standard, double before)
    {
        using var game = new TestGame(App).Start();
        QorSettings.settings.audio_standard_lang = standard;
        var asset = new AudioPlayName { clipName = "line", allow_stretching = true, standard_duration = before };
        Player(asset, AudioGroupSettings.VOICE).Play();

        Assert.Equal((1f, 2.4), (asset.audio.stream.pitch, Math.Round(asset.standard_duration, 4)));
        Assert.Equal(2.4, asset.total_duration, 4);
    }

    [GameFact]
    public void A_blend_in_raises_the_volume_with_the_clip_weight_and_the_clip_end_stops_the_sound()
    {
        using var game = new TestGame(App).Start();
        var player = Player(new AudioPlayClip { clip = Sounds.Named("bell") }, AudioGroupSettings.FX, start: 0.5, blendIn: 1, length: 2);
        player.Play();
        game.Run(0.4f);
        Assert.Empty(game.Heard());

        game.Run(0.6f);
        // One second in, the clip is halfway through its blend from 0.5 to 1.5, so the weight 0.5
        // scales the FX multiplier 0.8 to about 0.4.
        Assert.Equal(0.5f * 0.8f, game.VolumeOf("bell"), 1);
        game.Run(0.6f);
        Assert.Equal(0.8f, game.VolumeOf("bell"));

        // The timeline is now at 2.6 seconds and the clip ended at 2.5. The bell itself lasts 4,
        // so only the clip's end can have stopped it.
        game.Run(1);
        Assert.Empty(game.Heard());
        Assert.Empty(Sounds.Group(AudioGroupSettings.FX).GetAllPlaying());
    }

    [GameTheory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Only_a_timeline_on_unscaled_time_plays_its_sounds_through_the_game_pause(bool unscaled, bool heard)
    {
        using var game = new TestGame(App).Start();
        var player = Player(new AudioPlayClip { clip = Sounds.Named("bell") }, AudioGroupSettings.FX, start: 0.5);
        player.UnscaledTime = unscaled;
        // Both the time scale and the sound system are halted before playing, so the sound needs a
        // timeline that advances without game time and a source that ignores the pause.
        Time.Scale = 0;
        AudioControllerBase.Pause(true);
        player.Play();
        game.Run(1);

        Assert.Equal(heard, game.Heard().Contains("bell"));
    }

    /// <summary>
    /// An id without a group, such as 7, still gives a readable name made from the number.
    /// </summary>
    [GameTheory]
    [InlineData(2, "Play MUSIC")]
    [InlineData(7, "Play Id 7")]
    public void A_track_is_named_after_its_group_and_refuses_clips_of_other_kinds(int group, string name)
    {
        using var game = new TestGame(App).Start();
        // One clip has no asset and the other has an asset of a foreign kind; OnEnable must log
        // the problem and not throw.
        var track = new AudioPlayTrack { group = group, Clips = [new(null), new(new Other())] };
        track.OnEnable();

        Assert.Equal(name, track.Name);
        Assert.Contains(game.Errors, line => line.Contains("only the sound system's clips", StringComparison.Ordinal));
    }

    [GameFact]
    public void A_missing_sound_makes_a_silent_clip()
    {
        using var game = new TestGame(App).Start();
        var asset = new AudioPlayName { clipName = "nowhere" };
        var player = Player(asset, AudioGroupSettings.VOICE);
        player.Play();
        game.Run(1);

        // Without a clip there is no playable at all, and the timeline has to run on with the
        // null.
        Assert.Null(asset.CreatePlayable(player, player.Owner));
        Assert.Equal(("Res: nowhere", "Audio Clip"), (asset.DisplayText, new AudioPlayClip().DisplayText));
        Assert.Empty(game.Heard());
    }

    private sealed class Other : PlayableAsset
    {
        public override PlayableBehaviour? CreatePlayable(TimelinePlayer graph, SceneObject owner) => null;
    }
}
