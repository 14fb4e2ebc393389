/// <summary>
/// The playground camera: it looks ahead of and above the skater and follows it at every physics step, faster upwards the
/// higher the skater flies. After a run starts it jumps to the skater rather than sliding there.
/// </summary>
public class FollowAfterPlayer : Component
{
    // How far ahead of and above the skater the camera looks, and how fast it closes the gap, per second.
    private static readonly Vector3 offset = new(7, 2, 0);
    private const float follow_speed = 5;

    // The ground distance that the upward follow reads, kept within these bounds.
    private const float NearGround = 1;
    private const float FarGround = 3;

    /// <summary>The next report places the camera at once.</summary>
    public bool teleport = true;

    /// <summary>Follows the skater's reported position; <paramref name="groundDistance"/> is -1 without ground below.</summary>
    public void MoveCamera(Vector3 position, float groundDistance)
    {
        var height = Math.Clamp(groundDistance, NearGround, FarGround);
        var target = new Vector2(position.X + offset.X, position.Y + offset.Y);
        var current = Owner.Position;
        if (teleport)
        {
            Owner.Position = new Vector3(target, current.Z);
            teleport = false;
            return;
        }
        var step = follow_speed * Time.Delta;
        var x = Maths.Lerp(current.X, target.X, step);
        var y = Maths.Lerp(current.Y, target.Y, (height / FarGround + 1) * step);
        Owner.Position = new Vector3(x, y, current.Z);
    }

    /// <summary>Takes the camera back to where the menus are laid out, until the next run places it again.</summary>
    public void Park()
    {
        Owner.Position = new Vector3(Vector2.Zero, Owner.Position.Z);
        teleport = true;
    }

    /// <summary>A run starts or resumes: the next report places the camera at once.</summary>
    public void LevelInit(int checkpoint) => teleport = true;

    protected override void OnEnable()
    {
        PlayerController.OnPositionChange += MoveCamera;
        PlaygroundController.OnLevelInit += LevelInit;
    }

    protected override void OnDisable()
    {
        PlayerController.OnPositionChange -= MoveCamera;
        PlaygroundController.OnLevelInit -= LevelInit;
    }
}
