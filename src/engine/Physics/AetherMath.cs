using AVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Tumbolino.Engine;

/// <summary>Converts between the engine's vectors and degrees and the physics library's vectors and radians.</summary>
internal static class AetherMath
{
    public static AVector ToAether(this Vector2 vector) => new(vector.X, vector.Y);

    public static Vector2 ToEngine(this AVector vector) => new(vector.X, vector.Y);

    public static float ToRadians(float degrees) => float.DegreesToRadians(degrees);

    public static float ToDegrees(float radians) => float.RadiansToDegrees(radians);

    /// <summary>Turns a point about the origin by an angle in radians, as the library's bodies do.</summary>
    public static Vector2 Turn(Vector2 point, float radians)
    {
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector2(cos * point.X - sin * point.Y, sin * point.X + cos * point.Y);
    }

    /// <summary>A world point in the frame of a body at that position and angle.</summary>
    public static Vector2 ToBodyFrame(Vector2 world, Vector2 position, float radians) => Turn(world - position, -radians);

    public static Vector2 FromBodyFrame(Vector2 local, Vector2 position, float radians) => Turn(local, radians) + position;
}
