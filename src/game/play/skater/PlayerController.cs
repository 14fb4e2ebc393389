/// <summary>
/// The skater. So far only what the level's items ask of it: where it is, whether it takes items, and whether it waits at
/// a checkpoint.
/// </summary>
public class PlayerController : Component
{
    /// <summary>Raised at every physics step with the skater's position and its distance to the ground below, or -1.</summary>
    public static Action<Vector3, float>? OnPositionChange;

    [NotCopied] private bool stop = false;
    [NotCopied] private bool at_checkpoint = true;

    /// <summary>Whether the skater takes items: it is not stopped.</summary>
    public bool CanCollectItems() => !stop;

    /// <summary>Whether the skater was placed at a checkpoint and waits there.</summary>
    public bool IsAtCheckpoint() => at_checkpoint;
}
