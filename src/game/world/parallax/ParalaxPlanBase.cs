/// <summary>
/// One plan of the background: a ring of equal tiles in a container. The tile that falls off the left of the screen
/// moves to the right end of the ring, so that a few tiles cover a level of any length.
/// </summary>
public class ParalaxPlanBase : Component
{
    /// <summary>The share of the camera's rightward movement by which the plan falls behind it.</summary>
    public float secondPlanParalax = 2;

    /// <summary>The largest height by which the plan rises as the camera nears the level's top.</summary>
    public float y_max_shift;

    public Vector2 Offset;

    /// <summary>Added to the tile width to get the tile spacing; below 0 the tiles overlap.</summary>
    public float Overlap = -0.1f;

    /// <summary>The spacing of the tiles.</summary>
    public float BackShift;

    /// <summary>The plan's container; its tiles are <see cref="BacksT"/>.</summary>
    public SceneObject? BackgroundGroup;

    /// <summary>The tiles, in ring order.</summary>
    public SceneObject[] BacksT = [];

    /// <summary>The tile to be recycled next.</summary>
    [NotCopied] public int ActiveBackground;

    [NotCopied] public float LeftBound;

    [NotCopied] public float ScreenHalfWidth;

    /// <summary>Lines the container up with the camera and lays the tiles out from its origin.</summary>
    public void Init(Vector2 camera, float halfWidth)
    {
        ScreenHalfWidth = halfWidth;
        ActiveBackground = 0;
        ExtraInit();
        if (BackgroundGroup is { } group)
            group.Position = new Vector3(camera.X + Offset.X, camera.Y + Offset.Y, group.Position.Z);
        for (var i = 0; i < BacksT.Length; i++)
        {
            BacksT[i].LocalPosition = new Vector3(BackShift * i, 0, 0);
            ExtraElementInit(i);
        }
    }

    /// <summary>Moves the container by its share of the camera's movement, then recycles a tile if one fell behind.</summary>
    public void MoveBackground(Vector2 shift, Vector2 camera, float largestFactor)
    {
        if (BackgroundGroup is not { } group)
            return;
        var position = group.Position;
        var x = position.X;
        if (shift.X > 0)
            x -= shift.X * secondPlanParalax + Offset.X;
        var rise = largestFactor == 0 ? 0 : 1 - secondPlanParalax / largestFactor;
        var y = camera.Y + Offset.Y + y_max_shift * (1 - shift.Y) * rise;
        group.Position = new Vector3(x, y, position.Z);
        RepositionBackground(camera.X);
        ExtraProcess(camera);
    }

    /// <summary>Moves the next tile to the right end of the ring once it lies wholly left of the screen; one tile a step.</summary>
    public void RepositionBackground(float cameraX)
    {
        if (BacksT.Length == 0)
            return;
        LeftBound = cameraX - ScreenHalfWidth - BackShift * 0.5f;
        var tile = BacksT[ActiveBackground];
        if (tile.Position.X >= LeftBound)
            return;
        var local = tile.LocalPosition;
        tile.LocalPosition = local with { X = local.X + BackShift * BacksT.Length };
        OnBackChange();
        ActiveBackground = (ActiveBackground + 1) % BacksT.Length;
    }

    public virtual void ExtraInit() { }

    public virtual void ExtraElementInit(int index) { }

    public virtual void ExtraProcess(Vector2 camera) { }

    /// <summary>The tile <see cref="ActiveBackground"/> was just recycled.</summary>
    public virtual void OnBackChange() { }

    public virtual void Release() { }
}
