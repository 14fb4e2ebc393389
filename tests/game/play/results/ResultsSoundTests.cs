/*
 * Checks the sound that marks the end of a run: one clip for a win, another for a failure, both
 * among the effects. The tests compare two lists of the audio host, the clips started so far and
 * the voices that can be heard now. The summary has to play to its end even when no sound comes.
 */
using Custom;
using Qor;
using static Tumbolino.Game.Tests.ResultsFixture;

namespace Tumbolino.Game.Tests;

public class ResultsSoundTests
{
    private static List<string> Started(ScreenFixture screens) => screens.Game.Host.Audio.Started;

    [GameTheory]
    [InlineData(false, "Victory", "Failure")]
    [InlineData(true, "Failure", "Victory")]
    public void The_end_of_a_run_plays_its_clip_once_among_the_effects_as_the_results_show(bool fail, string heard, string other)
    {
        using var screens = Play();
        LevelManager.Instance!.UpdateLevelProgress(new LevelInfo(LevelManager.Instance.ActiveLevel, 700, 700, false, true, false), fail);
        // A single frame is enough, as the clip starts when the panel shows and does not wait for
        // the table to slide in.
        screens.Game.Step();
        Assert.True(Panel.Group!.ActiveInHierarchy);
        Assert.True(AudioController.IsSoundPlaying(heard, StreamGroup.FX));
        Assert.Contains(screens.Game.Host.Audio.Audible, voice => voice.Clip.Name == heard);

        screens.Game.Run(Played);
        // The names started over the whole summary are searched, so a clip played a second time at
        // any point fails this.
        Assert.Single(Started(screens), name => name == heard);
        Assert.DoesNotContain(other, Started(screens));
        Assert.Empty(screens.Game.Errors);
    }

    [GameFact]
    public void The_results_stay_silent_and_still_play_their_summary_while_the_effects_are_muted_or_a_clip_is_missing()
    {
        using var screens = Play();
        var panel = Panel;
        AudioController.MuteStreams(StreamGroup.FX, true, false);
        panel.ShowResults(false, default, Record(300, 300), Record(300, 300), false);
        screens.Game.Step();
        // The audible voices are checked and not the started ones, since a muted clip may still
        // have been started.
        Assert.DoesNotContain(screens.Game.Host.Audio.Audible, voice => voice.Clip.Name == "Victory");
        AudioController.MuteStreams(StreamGroup.FX, false, false);

        // The second show begins one frame after the first, with no clip to play, and its summary
        // must still reach the final texts without an error.
        panel.Victory = null;
        panel.ShowResults(false, default, Record(300, 300), Record(300, 300), false);
        screens.Game.Run(Played);
        Assert.Equal(("Well done", "300"), (panel.Label!.Text, panel.ScoreL!.Text));
        Assert.False(panel.isInTween);
        Assert.Empty(screens.Game.Errors);
    }
}
