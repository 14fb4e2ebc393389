/// <summary>One page of the level grid: its tiles, laid out in rows across the screen.</summary>
public sealed class LevelGroup : Component
{
    public readonly List<LevelPage> LevelPages = [];

    /// <summary>
    /// Places the tiles in a grid of cells that fills the screen inside the margins, row by row from the top left.
    /// The x of <paramref name="Margin_top"/> is the left margin, its y the top one; the x of <paramref name="Margin_bottom"/>
    /// the right margin, its y the bottom one.
    /// </summary>
    public void Align(int Grid_w, int Grid_h, Vector2 Margin_top, Vector2 Margin_bottom)
    {
        var (columns, rows) = (Grid_w < 2 ? 1 : Grid_w, Grid_h < 2 ? 1 : Grid_h);
        var cell = new Vector2(
            (ScreenExtent.Width - Margin_top.X - Margin_bottom.X) / columns,
            (ScreenExtent.Height - Margin_top.Y - Margin_bottom.Y) / rows);
        for (var k = 0; k < LevelPages.Count; k++)
        {
            var (column, row) = (k % columns, k / columns);
            LevelPages[k].Owner.LocalPosition = new Vector3(
                ScreenExtent.Left + Margin_top.X + cell.X * (column + 0.5f),
                ScreenExtent.Top - Margin_top.Y - cell.Y * (row + 0.5f),
                0);
        }
    }

    /// <summary>A new tile from a template, under this page.</summary>
    public LevelPage CreatePage(LevelPage template)
    {
        var tile = Template.Copy(template, Owner);
        LevelPages.Add(tile);
        return tile;
    }
}
