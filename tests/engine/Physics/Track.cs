namespace Tumbolino.Engine.Tests;

/// <summary>A long ground of abutting pieces, laid joint to joint as a level is, and a wheeled board to ride it.</summary>
internal sealed class Track
{
    public const int GroundLayer = 8;
    public const float PieceLength = 3;
    public const float WheelRadius = 0.25f;

    // Runs of four pieces of one slope, the slope changing by small steps so that only seams, not bends, could kick.
    private const int PiecesPerRun = 4;
    private const float SkirtDepth = 2;
    private static readonly float[] Slopes = [0, 2.5f, 5, 7.5f, 5, 2.5f, 0, -2.5f, -5, -7.5f, -5, -2.5f];

    public Track(int pieces, bool splitLayers = false)
    {
        Ground = new SceneObject("Ground").At(-2, 0);
        var joint = Vector2.Zero;
        for (var i = 0; i < pieces; i++)
        {
            var slope = float.DegreesToRadians(Slopes[i / PiecesPerRun % Slopes.Length]);
            var rise = PieceLength * MathF.Tan(slope);
            var piece = new SceneObject($"Piece {i}", Ground) { Layer = splitLayers ? GroundLayer + i % 2 : GroundLayer };
            piece.Position = Ground.ToWorld(joint).WithZ();
            piece.Add(new PolygonCollider { Points = [new(0, 0), new(0, -SkirtDepth), new(PieceLength, rise - SkirtDepth), new(PieceLength, rise)] });
            Pieces.Add(piece);

            // The next piece starts at this one's right joint, read back from the scene as the level builder does.
            joint = Ground.ToLocal(piece.ToWorld(new Vector2(PieceLength, rise)));
        }
        End = Ground.ToWorld(joint);
    }

    public SceneObject Ground { get; }

    public List<SceneObject> Pieces { get; } = [];

    public Vector2 End { get; }

    /// <summary>The height of the ground's surface under a world x, from the pieces' own shapes.</summary>
    public float HeightAt(float x)
    {
        var hit = Physics.Raycast(new Vector2(x, 1000), -Vector2.UnitY, 2000, LayerMask.Of(GroundLayer, GroundLayer + 1), out var found);
        return hit ? found.Point.Y : float.NaN;
    }

    /// <summary>A board on two hinged wheels, standing on the ground at a world x.</summary>
    public static Board PlaceBoard(float x, float groundHeight)
    {
        var root = new SceneObject("Board").At(x, groundHeight + 0.7f);
        var body = root.Add(new Rigidbody { Mass = 1, GravityScale = 6 });
        root.Add(new BoxCollider { Size = new Vector2(1.6f, 0.2f) });
        var wheels = new Rigidbody[2];
        for (var i = 0; i < wheels.Length; i++)
        {
            var wheel = new SceneObject($"Wheel {i}", root).At(i == 0 ? -0.55f : 0.55f, -0.4f);
            wheels[i] = wheel.Add(new Rigidbody { Mass = 0.2f, GravityScale = 6 });
            wheel.Add(new CircleCollider { Radius = WheelRadius, Material = new PhysicsMaterial(Friction: 0.8f) });
            wheel.Add(new HingeJoint { ConnectedBody = body });
        }
        return new Board(root, body, wheels);
    }

    public sealed record Board(SceneObject Root, Rigidbody Body, Rigidbody[] Wheels);
}
