using Custom;

/// <summary>
/// Moves the background plans of the active location with the camera, at every physics step. The background is a child of
/// the camera, so a plan that falls behind by its factor keeps its place on screen whichever way the camera goes.
/// </summary>
public class ParalaxBackground : Component
{
    public Camera? Cam;

    /// <summary>The object of the camera that follows the skater.</summary>
    public SceneObject? ActionCamT;

    /// <summary>One group of plans per location.</summary>
    public ParalaxGroup[] ParalaxerGroup = [];

    /// <summary>Plans shown in every location.</summary>
    public ParalaxPlanBase[] StaticPlans = [];

    [NotCopied] public ParalaxPlanBase[] Paralaxers = [];

    [NotCopied] public float LastCamPos;

    [NotCopied] public float max_y;

    [NotCopied] public float min_y;

    [NotCopied] public float gen_dist;

    [NotCopied] public Vector2 Shift;

    // The level whose plans are laid out: every level gets its location's group and its own height range.
    [NotCopied] private LevelData? _preparedLevel;

    private Vector2 CameraPosition => (ActionCamT ?? Cam?.Owner)?.Position.XY ?? Vector2.Zero;

    /// <summary>Re-centres the background on the camera, as a run starts or resumes; a new level first gets its own plans.</summary>
    public void ResetPlans()
    {
        if (_preparedLevel != LevelManager.Instance?.CurrentLevel)
        {
            Prepare();
            return;
        }
        LastCamPos = CameraPosition.X;
        var camera = CameraPosition;
        Owner.Position = new Vector3(camera.X, camera.Y, Owner.Position.Z);
    }

    /// <summary>Moves every plan by its share of the camera's movement since the last step.</summary>
    public void MovePlans()
    {
        var camera = CameraPosition;
        Shift.X = camera.X - LastCamPos;
        Shift.Y = gen_dist == 0 ? 0 : (max_y - camera.Y) / gen_dist;
        LastCamPos = camera.X;
        var largest = Paralaxers.Length > 0 ? Paralaxers[^1].secondPlanParalax : 0;
        foreach (var plan in Paralaxers)
            plan.MoveBackground(Shift, camera, largest);
        foreach (var plan in StaticPlans)
            plan.MoveBackground(Shift, camera, largest);
    }

    protected override void OnStart() => Prepare();

    protected override void OnPhysicsStep()
    {
        if (Paralaxers.Length > 0)
            MovePlans();
    }

    protected override void OnDestroy()
    {
        foreach (var plan in Paralaxers)
            plan.Release();
        foreach (var plan in StaticPlans)
            plan.Release();
    }

    private void Prepare()
    {
        var manager = LevelManager.Instance;
        _preparedLevel = manager?.CurrentLevel;
        foreach (var plan in Paralaxers)
            plan.Release();
        Paralaxers = [];
        if (ParalaxerGroup.Length == 0)
        {
            Log.Warning("WARNING: Paralaxer group has no elements");
            return;
        }

        var location = Math.Clamp(manager?.GetCurrentLocation() ?? 0, 0, ParalaxerGroup.Length - 1);
        for (var i = 0; i < ParalaxerGroup.Length; i++)
            ParalaxerGroup[i].Owner.Active = i == location;
        Paralaxers = ParalaxerGroup[location].Paralaxers;

        var camera = CameraPosition;
        var halfWidth = Cam is null ? 0 : Cam.OrthographicSize * 2 * Cam.Aspect * 0.5f;
        foreach (var plan in Paralaxers)
            plan.Init(camera, halfWidth);
        foreach (var plan in StaticPlans)
            plan.Init(camera, halfWidth);

        LastCamPos = camera.X;
        Owner.Position = new Vector3(camera.X, camera.Y, Owner.Position.Z);
        max_y = manager?.GetMaxY() ?? 0;
        min_y = manager?.GetMinY() ?? 0;
        gen_dist = max_y - min_y;
        MovePlans();
    }
}
