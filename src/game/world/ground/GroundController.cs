using Custom;
using Qor;

/// <summary>
/// The level's ground: it builds a level's cells and platforms, and knows where their items stand. So far it only makes
/// itself known to the level catalogue; the cells come with the ground's construction.
/// </summary>
public class GroundController : Component
{
    /// <summary>Raised when a ground controller is created; the catalogue listens from before that.</summary>
    public static SafeEvent<Action<GroundController>>? OnCreated;

    public static SafeEvent<Action<GroundController>>? OnDestroyed;

    /// <summary>Replaces the ground and platforms by those of the level, with the location's templates.</summary>
    public void BuildLevel(LevelData level, int location)
    {
    }

    /// <summary>Arms the items for a run from a checkpoint; -1 is the start.</summary>
    public void Init(int checkpoint)
    {
    }

    /// <summary>The world position of the item at an address.</summary>
    public Vector3 GetSlotPos(IVector3 address) => Vector3.Zero;

    /// <summary>The world position of a checkpoint's item, for the mini-map.</summary>
    public Vector2 GetCheckpointPos(IVector3 address) => Vector2.Zero;

    /// <summary>The world position of a platform; false when there is no such platform.</summary>
    public bool GetPlatformPos(int platform, out Vector2 position)
    {
        position = Vector2.Zero;
        return false;
    }

    protected override void OnCreate() => OnCreated?.Invoke(this);

    protected override void OnDestroy() => OnDestroyed?.Invoke(this);
}
