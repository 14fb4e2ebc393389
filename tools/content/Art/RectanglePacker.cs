using System.Drawing;

namespace Tumbolino.ContentBuilder;

/// <summary>Finds room for rectangles in a square, as near its top as they go. It tracks the largest free rectangles.</summary>
internal sealed class RectanglePacker(int side)
{
    private List<Rectangle> free = [new Rectangle(0, 0, side, side)];

    /// <summary>Takes room for a rectangle, or returns null when there is none.</summary>
    public Rectangle? Place(int width, int height)
    {
        Rectangle room = free.Where(room => room.Width >= width && room.Height >= height)
            .OrderBy(room => room.Y)
            .ThenBy(room => room.X)
            .FirstOrDefault();
        if (room.IsEmpty)
            return null;

        var taken = new Rectangle(room.X, room.Y, width, height);
        Rectangle[] remains = [.. free.SelectMany(area => Subtract(area, taken)).Distinct()];
        free = [.. remains.Where(area => !Array.Exists(remains, other => other != area && other.Contains(area)))];
        return taken;
    }

    private static IEnumerable<Rectangle> Subtract(Rectangle area, Rectangle hole)
    {
        if (!area.IntersectsWith(hole))
            return [area];

        Rectangle[] sides =
        [
            Rectangle.FromLTRB(area.Left, area.Top, hole.Left, area.Bottom),
            Rectangle.FromLTRB(hole.Right, area.Top, area.Right, area.Bottom),
            Rectangle.FromLTRB(area.Left, area.Top, area.Right, hole.Top),
            Rectangle.FromLTRB(area.Left, hole.Bottom, area.Right, area.Bottom),
        ];
        return sides.Where(side => side is { Width: > 0, Height: > 0 });
    }
}
