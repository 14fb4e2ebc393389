namespace Tumbolino.Engine;

/// <summary>Short ways between and around the standard vectors.</summary>
public static class VectorExtensions
{
    extension(Vector3 vector)
    {
        public Vector2 XY => new(vector.X, vector.Y);

        public Vector3 WithXY(Vector2 xy) => new(xy, vector.Z);
    }

    extension(Vector2 vector)
    {
        public Vector3 WithZ(float z = 0) => new(vector, z);

        /// <summary>The vector turned anticlockwise.</summary>
        public Vector2 Rotated(float degrees) => Vector2.TransformNormal(vector, Maths.Placement(default, degrees, Vector2.One));
    }
}
