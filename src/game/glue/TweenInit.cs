namespace Qor;

/// <summary>Sets up the tween library once the first scene has loaded, and holds its tweens while the game is paused.</summary>
public static class TweenInit
{
    private const int TweenCapacity = 200;
    private const int SequenceCapacity = 10;

    private static List<Tween>? pausedTweens;

    [AwakeStatic]
    public static void InitDefault()
    {
        AwakeStatic.Done(typeof(TweenInit));
        Tweens.Reserve(TweenCapacity, SequenceCapacity);
        PauseManager.OnPause += OnPause;
    }

    /// <summary>Pausing holds every tween; resuming plays all that the pause held, those paused before it too.</summary>
    public static void OnPause(bool paused)
    {
        if (paused)
        {
            pausedTweens = Tweens.PauseAll();
            return;
        }

        if (pausedTweens == null)
            return;
        foreach (var tween in pausedTweens)
            tween.Play();
        pausedTweens = null;
    }
}
