/*
 * Changes requests and handles after the sound has started, and plays sounds on sources that the
 * caller owns. A request passes later changes of volume and pitch on to its playing sound but
 * refuses those that are fixed at the start, until the sound has stopped. The effective pitch also
 * depends on the group's HandleTimeScale. A caller's source joins the group's elements for the
 * time of its sound and leaves them afterwards.
 */
#pragma warning disable CS0618 // The older forms with a source of the caller's are still called by older scenes.
using Qor;
using Qor.Audio;

namespace Tumbolino.Audio.Tests;

/// <summary>What a request and its handle change once the sound plays, and sounds on sources of the caller's.</summary>
public class RequestSettingTests
{
    private static readonly AppDefinition App = Sounds.App(("long", 5), ("short", 5));

    [GameFact]
    public void Fixed_settings_are_refused_while_the_sound_plays_and_the_others_reach_the_sound()
    {
        using var game = new TestGame(App).Start();
        var request = AudioControllerBase.Play(["long"]).Group(AudioGroupSettings.VOICE);
        var sound = request.Start();

        // Each refused call must still return the request, or the chain would break before Volume
        // and Pitch, which do take effect.
        request.Group(AudioGroupSettings.FX).AllowDuplicate(false).IgnorePause(true).Intervals([1]).Volume(0.5f).Pitch(2);
        game.Step();
        // Cutting the fixed beginning and end off each warning leaves the setting names, in the
        // order of the calls above. Volume and Pitch are missing because they are accepted.
        Assert.Equal(
            ["Group", "AllowDuplicate", "Ignore Pause", "Intervals"],
            game.Host.LogLines.Where(line => line.Level == LogLevel.Warning && line.Message.StartsWith("Audio: Can't be changed ", StringComparison.Ordinal))
                .Select(line => line.Message["Audio: Can't be changed ".Length..^" after start".Length]));
        Assert.Equal((1, true, false, null), (request.stream_group_id, request.duplicates_allowed, request.ignore_pause, request.intervals));
        Assert.Equal(0.5f, game.VolumeOf("long"));
        Assert.Equal(2, sound.Stream!.Source!.Pitch);

        // Once the sound has stopped, the request takes its settings again, for no sound.
        sound.Stop();
        // With no sound playing, the group can be changed again, and a negative volume is turned
        // into the full volume of 1.
        request.Group(AudioGroupSettings.FX).Volume(-1);
        Assert.Equal((0, 1f), (request.stream_group_id, request.volume));
    }

    [GameFact]
    public void A_group_that_follows_the_time_scale_scales_its_pitches_but_not_those_that_ignore_the_pause()
    {
        using var game = new TestGame(App).Start();
        var fx = Sounds.Group(AudioGroupSettings.FX);
        var scaled = AudioControllerBase.Play(["long"]).Pitch(2).Start();
        var steady = AudioControllerBase.Play(["short"]).IgnorePause(true).Start();
        Time.Scale = 0.5f;

        fx.HandleTimeScale = true;
        game.Step();
        // The pitch 2 at time scale 0.5 becomes 1, while the sound that ignores the pause keeps
        // its own 1.
        Assert.Equal((1f, 1f), (scaled.Stream!.Source!.Pitch, steady.Stream!.Source!.Pitch));
        var later = AudioControllerBase.Play(["short"]).Pitch(1.5f).Start();
        // A sound started while scaling is on is scaled at once: 1.5 × 0.5 = 0.75.
        Assert.Equal(0.75f, later.Stream!.Source!.Pitch);

        // Time.Scale is still 0.5, so the return to 2 and 1.5 comes from the switch alone and
        // shows that the requested pitches were kept.
        fx.HandleTimeScale = false;
        game.Step();
        Assert.Equal((2f, 1.5f), (scaled.Stream!.Source!.Pitch, later.Stream!.Source!.Pitch));
    }

    [GameFact]
    public void A_sound_on_a_source_of_the_callers_belongs_to_its_group_only_while_it_plays()
    {
        using var game = new TestGame(App).Start();
        var fx = Sounds.Group(AudioGroupSettings.FX);
        var radio = new SceneObject("Radio").Add<AudioSource>();

        // The older call returns the seconds left to play, here the full 5 of the clip.
        float left = AudioController.PlaySound("long", radio, StreamGroup.FX, 1, false, 1, null);
        Assert.Equal(5, left, 3);
        Assert.Contains(fx.GetAllPlaying(), sound => sound.Stream!.Source == radio);

        // A second sound on the same source ends the first rather than sharing the source with it.
        AudioController.PlaySound("short", radio, StreamGroup.FX, 1, false, 1, null);
        Assert.Single(fx.GetAllPlaying());
        game.Run(5.5f);
        // After the 5 seconds have run out, the group must let go of the source, since it belongs
        // to the caller.
        Assert.DoesNotContain(fx.elements, stream => stream.Source == radio);
        // A clip that isn't found gives a short wait of 0.1 seconds rather than zero.
        Assert.Equal(0.1f, AudioController.PlaySound("missing", radio, StreamGroup.FX, 1, false, 1, null));
    }
}
