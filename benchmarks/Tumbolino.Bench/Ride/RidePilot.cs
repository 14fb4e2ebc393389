namespace Tumbolino.Bench;

/// <summary>
/// Rides the skater through the keys that a player has: pushes whenever it is below its top speed, and jumps when the
/// ground ahead falls away or something stands in the way. Each key goes down for one frame and up the next.
/// </summary>
public sealed class RidePilot(InputQueue input)
{
    // How far ahead the pilot looks for a gap or an obstacle, and how high above the wheels it looks for obstacles.
    private const float GapLookAhead = 2.5f;
    private const float ObstacleLookAhead = 2.6f;
    private const float ObstacleHeight = 0.5f;

    // Pushed until this close to the skater's top speed.
    private const float TopSpeed = 13;

    private Key? _held;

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

        var at = body.Position;
        var gapAhead = !Physics.Raycast(new Vector2(at.X + GapLookAhead, at.Y + 1), -Vector2.UnitY, 4, LayerMask.Of(Layers.Ground), out _);
        var obstacleAhead = Physics.Raycast(new Vector2(at.X + 0.6f, at.Y + ObstacleHeight), Vector2.UnitX, ObstacleLookAhead, LayerMask.Of(Layers.Items), out _);
        if ((gapAhead || obstacleAhead) && skater.IsGrounded)
            _held = Key.Space;
        else if (skater.CurrentVelocity < TopSpeed)
            _held = Key.Right;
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
