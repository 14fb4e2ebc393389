using Qor;

/// <summary>The screen on which a level is played. So far only the start of a run and the way back to the menu.</summary>
public class PlaygroundController : Component
{
    /// <summary>The live instance, set when it is created.</summary>
    public static PlaygroundController? Instance;

    /// <summary>A run starts at a checkpoint; -1 is the start of the level. Handlers run in the order they subscribed.</summary>
    public static SafeEvent<Action<int>>? OnLevelInit;

    /// <summary>The skater of the playground.</summary>
    public PlayerController? Player;

    /// <summary>Starts or resumes the run at a checkpoint.</summary>
    public void InitLevel(int checkpoint) => OnLevelInit?.Invoke(checkpoint);

    /// <summary>Leaves for the level menu.</summary>
    public void GoToMenu()
    {
    }

    protected override void OnCreate() => Instance = this;
}
