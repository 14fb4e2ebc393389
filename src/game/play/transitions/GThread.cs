/// <summary>What a transition changes.</summary>
public enum TRANSITION_TYPE
{
    /// <summary>World x and y; z is kept.</summary>
    POSITION = 0,

    /// <summary>The angle in degrees, anticlockwise.</summary>
    ROTATION = 1,

    /// <summary>The sprite's colour.</summary>
    COLOR = 2,

    /// <summary>Local x and y scale.</summary>
    SCALE = 3,
}

/// <summary>The values at one end of a transition; only those of its type are used.</summary>
public sealed class GThreadParams
{
    public Vector2 position;
    public Vector2 scale;
    public float rotation;
    public Color color;
}

/// <summary>One running transition: one object's property moving linearly to a target after a delay.</summary>
public sealed class GThread
{
    public SceneObject obj = null!;
    public SceneObject transform = null!;
    public SpriteRenderer? renderer;
    public GThreadParams from = new();
    public GThreadParams to = new();
    public int id;
    public float duration;
    public float delay;

    /// <summary>Seconds since the thread was made, the delay included.</summary>
    public float time;

    public bool pause;
    public TRANSITION_TYPE type;
    public Callback? onStart;
    public Callback? onEnd;

    // Frame times summed in floats fall a hair short of a whole number of frames, which would end a thread a frame late.
    private const float Tolerance = 1e-5f;

    internal bool IsOver => time + Tolerance >= duration + delay;

    internal bool IsWaiting => time <= delay + Tolerance;

    /// <summary>Puts the object where the thread stands now.</summary>
    internal void Apply()
    {
        var t = IsOver || duration <= 0 ? 1 : Math.Clamp((time - delay) / duration, 0, 1);
        switch (type)
        {
            case TRANSITION_TYPE.POSITION:
                var position = Vector2.Lerp(from.position, to.position, t);
                transform.Position = new Vector3(position, transform.Position.Z);
                break;
            case TRANSITION_TYPE.ROTATION:
                transform.Rotation = float.Lerp(from.rotation, to.rotation, t);
                break;
            case TRANSITION_TYPE.COLOR:
                renderer?.Color = Color.Lerp(from.color, to.color, t);
                break;
            case TRANSITION_TYPE.SCALE:
                transform.LocalScale = Vector2.Lerp(from.scale, to.scale, t);
                break;
        }
    }
}
