namespace Tumbolino.Engine;

public sealed partial class Image
{
    // The renderer draws parallelograms whose texture runs along their sides, so a slanted edge of the sweep is drawn
    // as a fine staircase of upright strips: each column of the element shows the runs of its cells that lie inside.
    private const int SweepColumns = 24;
    private const int SweepRows = 48;

    private void PaintSweep(in UiPaint paint, Sprite sprite, Rect area, Color color)
    {
        if (FillAmount <= 0)
            return;
        var startDegrees = FillOrigin switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => -90f };
        var sweep = FillAmount * 360;

        for (var column = 0; column < SweepColumns; column++)
        {
            var u = (column + 0.5f) / SweepColumns * 2 - 1;
            var runStart = -1;
            for (var row = 0; row <= SweepRows; row++)
            {
                var inside = row < SweepRows && IsSwept(u, (row + 0.5f) / SweepRows * 2 - 1, startDegrees, sweep);
                if (inside && runStart < 0)
                {
                    runStart = row;
                }
                else if (!inside && runStart >= 0)
                {
                    var part = new Rect(
                        (float)column / SweepColumns, (float)runStart / SweepRows, 1f / SweepColumns, (float)(row - runStart) / SweepRows);
                    var cell = new Rect(
                        area.X + part.X * area.Width, area.Y + part.Y * area.Height, part.Width * area.Width, part.Height * area.Height);
                    paint.Context.DrawSpritePart(sprite, part, cell, paint.ToFrame, color);
                    runStart = -1;
                }
            }
        }
    }

    /// <summary>Whether a point of the square from (-1, -1) to (1, 1) lies within the sweep.</summary>
    private bool IsSwept(float u, float v, float startDegrees, float sweep)
    {
        var degrees = float.RadiansToDegrees(MathF.Atan2(v, u));
        var turned = FillClockwise ? startDegrees - degrees : degrees - startDegrees;
        return Maths.Repeat(turned, 360) < sweep;
    }
}
