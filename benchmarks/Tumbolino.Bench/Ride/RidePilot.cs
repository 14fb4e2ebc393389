namespace Tumbolino.Bench;

/// <summary>
/// Rides the skater through the keys that a player has, as a player who knows the level: jumps where the level's plan
/// says, from the surface the jump was planned on, and pushes whenever it is below its top speed but not just before a
/// jump. Each key goes down for one frame and up the next.
/// </summary>
public sealed class RidePilot(InputQueue input)
{
    // Pushed until this close to the skater's top speed.
    private const float TopSpeed = 13;

    // A key acts on the skater about this many frames after it goes down; a jump is pressed that much early.
    private const int KeyLatencyFrames = 2;

    // No push this long before a jump, as the push's key would hold the jump's up.
    private const float PushClearance = 0.3f;

    // A jump is for the surface it was planned on, and is given up once the skater is this far past it.
    private const float SurfaceReach = 1.5f;
    private const float GivenUpPast = 1;

    // The skater never goes back this far in one frame but when the run is resumed at a checkpoint.
    private const float ResumedBehind = 2;

    private readonly List<Vector2> _marks = [];
    private Key? _held;
    private int _next;
    private float _lastX;

    /// <summary>Takes the places where the board should leave the surface, in the world, for the run that starts now.</summary>
    public void Plan(IEnumerable<Vector2> marks)
    {
        _marks.Clear();
        _marks.AddRange(marks);
        _marks.Sort((a, b) => a.X.CompareTo(b.X));
        (_next, _lastX) = (0, float.MinValue);
    }

    /// <summary>Decides this frame's key; call once a frame while the skater rides.</summary>
    public void Steer(PlayerController skater)
    {
        if (_held is { } held)
        {
            input.KeyUp(held);
            _held = null;
            return;
        }
        if (skater.PlayerR is not { } body)
            return;

        var (at, speed) = (body.Position, skater.CurrentVelocity);
        var lead = speed * KeyLatencyFrames / Time.FramesPerSecond;
        // A run resumed at a checkpoint lies before jumps that were taken already.
        if (at.X < _lastX - ResumedBehind)
            _next = 0;
        _lastX = at.X;
        while (_next < _marks.Count && at.X > _marks[_next].X + GivenUpPast)
            _next++;
        var jumpAhead = _next < _marks.Count ? _marks[_next].X - at.X : float.MaxValue;

        if (jumpAhead <= lead && skater.IsGrounded && MathF.Abs(at.Y - _marks[_next].Y) <= SurfaceReach)
        {
            _held = Key.Space;
            _next++;
        }
        else if (speed < TopSpeed && jumpAhead > lead + speed * PushClearance)
        {
            _held = Key.Right;
        }
        if (_held is { } key)
            input.KeyDown(key);
    }

    /// <summary>Lets go of a key still down.</summary>
    public void Release()
    {
        if (_held is { } held)
            input.KeyUp(held);
        _held = null;
    }
}
