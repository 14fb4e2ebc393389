/// <summary>
/// The strip of the head-up display that shows the level's start, checkpoints and finish between two ends pinned to
/// the screen, and the skater's marker moving along it. It is laid out afresh at the start of every level, because each
/// level has its own length and checkpoints.
/// </summary>
public class MiniMap : Component
{
    /// <summary>The skater's marker, a child of <see cref="LeftBound"/>.</summary>
    public SceneObject? Player;

    /// <summary>The ends of the strip, each pinned to the screen by its <see cref="Alignment"/>.</summary>
    public Alignment? LeftBound;

    public Alignment? RightBound;

    // The pictures of the start, of each checkpoint and of the finish.
    public SceneObject? StartPoint;
    public SceneObject? CheckPoint;
    public SceneObject? FinishPoint;

    /// <summary>The world positions of the level's map points, in order.</summary>
    [NotCopied] public Vector2[] Checkpoints = [];

    [NotCopied] public List<SceneObject> MapPoints = [];

    /// <summary>Strip length per world unit of the level.</summary>
    [NotCopied] public float Coefficient;

    /// <summary>Lays the strip out for the map points of a level: the first is the start, the last the finish.</summary>
    public void Init(Vector2[] checkpoints)
    {
        DestroyPoints();
        Checkpoints = checkpoints ?? [];
        LeftBound?.SetAlignment();
        RightBound?.SetAlignment();
        Coefficient = 0;
        if (Checkpoints.Length > 1 && LeftBound is not null && RightBound is not null)
        {
            var span = Checkpoints[^1].X - Checkpoints[0].X;
            var length = RightBound.Owner.Position.X - LeftBound.Owner.Position.X;
            Coefficient = span != 0 ? length / span : 0;
        }

        for (var i = 0; i < Checkpoints.Length && LeftBound is not null; i++)
        {
            var template = i == 0 ? StartPoint : i == Checkpoints.Length - 1 ? FinishPoint : CheckPoint;
            if (template is null)
                continue;
            var point = Template.Copy(template, LeftBound.Owner);
            point.LocalPosition = new Vector3(StripX(Checkpoints[i].X), 0, point.LocalPosition.Z);
            MapPoints.Add(point);
        }
        Player?.LocalPosition = new Vector3(0, 0, Player.LocalPosition.Z);
    }

    /// <summary>Moves the marker to the skater's place on the strip, never before the start nor past the finish.</summary>
    public void UpdateMap(Vector3 position, float groundDistance)
    {
        if (Player is null || Checkpoints.Length == 0)
            return;
        var x = StripX(position.X);
        if (MapPoints.Count > 0)
            x = Math.Clamp(x, 0, MathF.Max(0, MapPoints[^1].LocalPosition.X));
        Player.LocalPosition = new Vector3(x, 0, Player.LocalPosition.Z);
    }

    protected override void OnEnable()
    {
        PlayerController.OnPositionChange += UpdateMap;
        PlaygroundController.OnLevelInit += LevelInit;
    }

    protected override void OnDisable()
    {
        PlayerController.OnPositionChange -= UpdateMap;
        PlaygroundController.OnLevelInit -= LevelInit;
    }

    protected override void OnDestroy() => DestroyPoints();

    // A resume at a checkpoint stays in the same level; only the start of a level brings new map points.
    private void LevelInit(int checkpoint)
    {
        if (checkpoint < 0)
            Init(LevelManager.Instance?.GetCheckpointsMap(-1) ?? []);
    }

    private float StripX(float worldX) => Checkpoints.Length > 0 ? (worldX - Checkpoints[0].X) * Coefficient : 0;

    private void DestroyPoints()
    {
        foreach (var point in MapPoints)
            point.Destroy();
        MapPoints.Clear();
    }
}
