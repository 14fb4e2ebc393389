using System.Collections;

namespace WeatherPlugin;

/// <summary>
/// A band of clouds that drifts leftwards past the camera: a cloud that leaves the view on the left comes back on the
/// right with a new height, speed, alpha and size. The weather tints and sizes them.
/// </summary>
public sealed partial class CloudsControler : EnvironmentBase
{
    public int CloudsCount = 8;
    public float params_transition_time = 0.5f;

    /// <summary>How far beyond the edges of the view a cloud is recycled and reborn.</summary>
    public float margin = 5;

    /// <summary>The widest spread of the reborn clouds beyond the right edge.</summary>
    public float offset = 10;

    /// <summary>Heights above the camera.</summary>
    public Vector2 position_range = new(2, 7);

    /// <summary>Speeds to the left, in units a second.</summary>
    public Vector2 velocity_range = new(0.3f, 1);

    public Vector2 alpha_range = new(0.7f, 0.9f);

    public Camera? Cam;

    /// <summary>The clouds are copies of these, picked at random.</summary>
    public List<SceneObject> Templates = [];

    private readonly List<Cloud> clouds = [];

    public float ScreenHalfWidth { get; private set; }

    public float LeftBound { get; private set; }

    /// <summary>The cloud colour in force; clear until the first conditions are applied.</summary>
    public Color CloudsColor { get; private set; } = Color.Clear;

    public Vector2 CloudsScale { get; private set; } = Vector2.One;

    /// <summary>The clouds, in the order of their indexes.</summary>
    public IEnumerable<SceneObject> Clouds => clouds.Select(cloud => cloud.Body);

    /// <summary>How fast a cloud drifts, in units a second along x.</summary>
    public float VelocityOf(int index) => clouds[index].Velocity;

    public override void Init() => StartRoutine(InitCLouds());

    public override void OnWeatherChaged(WeatherConditions cond) => SetCloudsParams(cond, -1);

    protected override void OnCreate()
    {
        if (Templates.Count == 0)
            return;
        for (var i = 0; i < CloudsCount; i++)
        {
            var body = Template.CopyAt(Rng.Pick(Templates), new Vector3(0, 0, Owner.Position.Z), Owner);
            var sprite = body.GetInChildren<SpriteRenderer>()!;
            sprite.Color = Color.Clear;
            clouds.Add(new Cloud(body, sprite));
        }
    }

    protected override void OnPhysicsStep()
    {
        if (Cam is not null)
            Owner.Position = Owner.Position with { Y = Cam.Owner.Position.Y };
        foreach (var cloud in clouds)
            cloud.Body.LocalPosition += new Vector3(cloud.Velocity * Time.Delta, 0, 0);
    }

    protected override void OnUpdate()
    {
        if (Cam is null || ScreenHalfWidth <= 0)
            return;
        LeftBound = Cam.Owner.Position.X - ScreenHalfWidth - margin;
        for (var i = 0; i < clouds.Count; i++)
        {
            if (clouds[i].Body.Position.X < LeftBound)
            {
                RepositionCloud(i);
                SetCloudSpeed(i);
                ColorClouds(i, 0);
                ScaleClouds(i, 0);
            }
        }
    }

    private IEnumerator InitCLouds()
    {
        // The camera has its final size and place after the scene's first frames.
        yield return null;
        yield return WaitFor.EndOfFrame;
        if (Cam is null)
            yield break;
        ScreenHalfWidth = Cam.OrthographicSize * Cam.Aspect;
        RepositionCloud(-1);
        SetCloudSpeed(-1);
        if (Conditions is { } conditions)
            SetCloudsParams(conditions, 0);
    }

    private sealed class Cloud(SceneObject body, SpriteRenderer sprite)
    {
        public SceneObject Body { get; } = body;

        public SpriteRenderer Sprite { get; } = sprite;

        public float Velocity { get; set; }
    }
}
