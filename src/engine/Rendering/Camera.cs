namespace Tumbolino.Engine;

/// <summary>An orthographic view of the world that fills the screen.</summary>
public sealed class Camera : Component
{
    /// <summary>The tag of the object that carries <see cref="Main"/>.</summary>
    public const string MainTag = "MainCamera";

    private static readonly List<Camera> LiveCameras = [];

    private float? _forcedAspect;

    /// <summary>The live cameras, in the order in which they draw.</summary>
    public static IReadOnlyList<Camera> All => LiveCameras;

    /// <summary>The live camera tagged <see cref="MainTag"/>, else the first one.</summary>
    public static Camera? Main =>
        LiveCameras.Find(static camera => camera.Owner.Tag == MainTag) ?? (LiveCameras.Count > 0 ? LiveCameras[0] : null);

    /// <summary>Half the height of the view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>The view's width over its height: the screen's, until another is set.</summary>
    public float Aspect
    {
        get => _forcedAspect ?? (float)Screen.Width / Screen.Height;
        set => _forcedAspect = value;
    }

    /// <summary>Cameras of greater depth draw over those of less.</summary>
    public int Depth { get; init; }

    public LayerMask VisibleLayers { get; set; } = LayerMask.All;

    /// <summary>The colour behind everything. Only the first camera's is used.</summary>
    public Color Background { get; set; } = Color.Black;

    /// <summary>The part of the world that the camera sees.</summary>
    public Rect View => Rect.Around(Owner.Position.XY, new Vector2(Aspect, 1) * (2 * OrthographicSize));

    public Matrix3x2 WorldToScreenMatrix
    {
        get
        {
            var view = View;
            return Matrix3x2.CreateTranslation(-view.Min) * Matrix3x2.CreateScale(Screen.Size / view.Size);
        }
    }

    public Vector2 WorldToScreen(Vector2 point) => Vector2.Transform(point, WorldToScreenMatrix);

    public Vector2 ScreenToWorld(Vector2 point)
    {
        var view = View;
        return view.Min + point / Screen.Size * view.Size;
    }

    protected override void OnEnable() => LiveCameras.Insert(LiveCameras.FindLastIndex(other => other.Depth <= Depth) + 1, this);

    protected override void OnDisable() => LiveCameras.Remove(this);
}
