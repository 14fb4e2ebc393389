namespace Tumbolino.Engine;

/// <summary>Nine points of a box, from the upper left to the lower right, row by row.</summary>
public enum Align
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>Alignments as shares of a box.</summary>
public static class AlignExtensions
{
    extension(Align align)
    {
        /// <summary>The point as a share of the box's size from its bottom left: (0, 1) for the upper left.</summary>
        public Vector2 Share => new((int)align % 3 * 0.5f, 1 - (int)align / 3 * 0.5f);
    }
}
