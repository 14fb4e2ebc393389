using Qor;

/// <summary>The screen on which a level is played. So far the start of a run, the pause, the restart and the way back to the menu.</summary>
public class PlaygroundController : BaseController
{
    /// <summary>The live instance, set when it is created.</summary>
    public static PlaygroundController? Instance;

    /// <summary>A run starts at a checkpoint; -1 is the start of the level. Handlers run in the order they subscribed.</summary>
    public static SafeEvent<Action<int>>? OnLevelInit;

    /// <summary>The skater of the playground.</summary>
    public PlayerController? Player;

    /// <summary>The panel shown over the frozen level.</summary>
    public PauseScreenController? PauseScreen;

    /// <summary>The on-screen buttons swap sides.</summary>
    public bool SwapControls;

    public bool VibroEnabled = true;

    /// <summary>The run has ended; pause is refused from then on.</summary>
    public bool Finished;

    /// <summary>A checkpoint transition runs; pause is refused meanwhile.</summary>
    public bool in_transition;

    /// <summary>The screen is entered: the run starts from the beginning of the level.</summary>
    public override void Init()
    {
        (in_transition, Finished) = (false, false);
        PauseScreen?.Init();
        InitLevel(-1);
    }

    public override void OnEsc() => PauseTrigger();

    /// <summary>Starts or resumes the run at a checkpoint.</summary>
    public void InitLevel(int checkpoint) => OnLevelInit?.Invoke(checkpoint);

    /// <summary>Pauses or resumes the run, and shows or hides the pause panel with it.</summary>
    public void PauseTrigger()
    {
        if (Finished || in_transition || GameManager.Instance is not { } game)
            return;
        game.Pause(!game.gPaused);
        Tweens.UnscaledByDefault = game.gPaused;
        PauseScreen?.ShowScreen(game.gPaused);
    }

    /// <summary>Plays the level again from its start, un-pausing first.</summary>
    public void Restart()
    {
        if (GameManager.Instance is not { } game)
            return;
        if (game.gPaused)
            PauseTrigger();
        game.LayoutTransition(GameManager.Scenes.Playground);
    }

    /// <summary>Leaves for the level menu, which reopens on the page the player came from.</summary>
    public void GoToMenu()
    {
        LevelSelectMenu.Instance?.LoadFromLastPage(true);
        GameManager.Instance?.LayoutTransition(GameManager.Scenes.LevelMenu);
    }

    /// <summary>A life was lost and lives remain: the run resumes at the checkpoint.</summary>
    public void AtObstacle(int checkpoint, bool fall)
    {
    }

    /// <summary>No life remains: the run has ended.</summary>
    public void GameOver(bool fall)
    {
    }

    protected override void OnCreate() => Instance = this;
}
