public partial class PlaygroundController
{
    // The way back to a checkpoint: a moment to see the crash, then the screen goes black, the run is placed, and it clears.
    private const float CrashPause = 2;
    private const float FadeDuration = 0.5f;

    /// <summary>A life was lost and lives remain: after a moment the run resumes at the checkpoint behind a fade.</summary>
    public void AtObstacle(int checkpoint, bool fall)
    {
        StopTransition();
        in_transition = true;
        var sequence = Tweens.Sequence(this).Wait(CrashPause).Then(() => ShowCover(true));
        FadeTo(sequence, 1).Then(() => InitLevel(checkpoint));
        FadeTo(sequence, 0).Then(() =>
        {
            ShowCover(false);
            in_transition = false;
        });
        transition = sequence;
    }

    private Sequence FadeTo(Sequence sequence, float alpha) =>
        fade_screen_r is { } fade ? sequence.Then(fade.TweenAlpha(alpha, FadeDuration)) : sequence.Wait(FadeDuration);

    /// <summary>Pauses or resumes the run, and shows or hides the pause panel with it; refused after the end and while returning.</summary>
    public void PauseTrigger()
    {
        if (Finished || in_transition || GameManager.Instance is not { } game)
            return;
        game.Pause(!game.gPaused);
        Tweens.UnscaledByDefault = game.gPaused;
        PauseScreen?.ShowScreen(game.gPaused);
    }

    /// <summary>Plays the level again from its start: un-pauses first, and a return to a checkpoint in progress is dropped.</summary>
    public void Restart()
    {
        if (GameManager.Instance is not { } game)
            return;
        if (game.gPaused)
            PauseTrigger();
        StopTransition();
        game.LayoutTransition(GameManager.Scenes.Playground);
    }

    private void StopTransition()
    {
        if (transition is { IsDone: false })
        {
            transition.Kill();

            // What the dropped transition showed must not stay: the buttons would be locked for good.
            ButtonLocker?.Active = false;
            in_transition = false;
        }
        transition = null;
    }

    private void ShowCover(bool shown)
    {
        fade_screen_r?.Owner.Active = shown;
        ButtonLocker?.Active = shown;
    }
}
