/*
 * Checks where the row, column and grid layouts place their children, by comparing screen
 * rectangles with sums worked out by hand. Each test puts a container at the canvas's bottom left
 * corner, so screen coordinates equal positions inside the container, with y growing upwards. No
 * test asks for a layout: reading ScreenRect after a change must already give the new places.
 */
using static Tumbolino.Engine.Tests.UI.UiFixture;

namespace Tumbolino.Engine.Tests.UI;

public class LayoutGroupTests
{
    [GameFact]
    public void A_row_that_controls_its_children_shares_its_width_out_evenly()
    {
        using var game = new TestGame().Start();
        var row = Box(OverlayCanvas().Owner, 0, 0, 200, 50, "Row");
        row.Add(new HorizontalLayout { Spacing = 7, Padding = new Border(3, 3, 3, 3) });
        var children = Enumerable.Range(0, 3).Select(i => Box(row, 999, 999, 1, 1).Get<UiRect>()!).ToList();
        // A switched-off child takes neither a share of the width nor a gap; otherwise the three
        // widths below would be smaller.
        Box(row, 0, 0, 1, 1).Active = false;

        // Padding takes 6 and two gaps take 14 of the 200, which leaves 180, or 60 for each child.
        // Each next x is 60 + 7 further on, and the height is 50 - 6 = 44.
        Assert.Equal([new Rect(3, 3, 60, 44), new Rect(70, 3, 60, 44), new Rect(137, 3, 60, 44)], children.Select(child => Round(child.ScreenRect)));

        // The row decides where its children go: a child moved by hand goes back to its place at the next layout.
        children[0].Owner.LocalPosition += new Vector3(500, 0, 0);
        row.Get<HorizontalLayout>()!.Spacing = 1;
        Assert.Equal([new Rect(3, 3, 64, 44), new Rect(68, 3, 64, 44), new Rect(133, 3, 64, 44)], children.Select(child => Round(child.ScreenRect)));
    }

    [GameFact]
    public void A_column_that_leaves_sizes_alone_stacks_its_children_from_the_top_and_aligns_them()
    {
        using var game = new TestGame().Start();
        var column = Box(OverlayCanvas().Owner, 0, 0, 200, 100, "Column");
        column.Add(new VerticalLayout
        {
            Spacing = 10,
            ChildAlignment = Align.MiddleCenter,
            ControlChildWidth = false,
            ControlChildHeight = false,
        });
        var first = Box(column, 0, 0, 50, 20).Get<UiRect>()!;
        var second = Box(column, 0, 0, 80, 30).Get<UiRect>()!;

        // The stack is 20 + 10 + 30 = 60 high, so centring leaves 20 above and below. The first
        // child spans 60 to 80, the second 20 to 50, and each is centred in the width by itself:
        // (200 - 50) / 2 = 75.
        Assert.Equal(new Rect(75, 60, 50, 20), first.ScreenRect);
        Assert.Equal(new Rect(60, 20, 80, 30), second.ScreenRect);

        // A child that is switched on joins the column, and the others move to make room.
        var third = Box(column, 0, 0, 10, 10).Get<UiRect>()!;
        // The third child and its gap make the stack 80 high, so the margins shrink to 10 and the
        // first child rises by 10.
        Assert.Equal(new Rect(75, 70, 50, 20), first.ScreenRect);
        Assert.Equal(new Rect(95, 10, 10, 10), third.ScreenRect);
    }

    [GameFact]
    public void A_grid_fills_rows_from_the_top_left_with_as_many_columns_as_fit()
    {
        using var game = new TestGame().Start();
        var grid = Box(OverlayCanvas().Owner, 0, 0, 140, 200, "Grid");
        // Three columns need 3 x 40 + 2 x 10 = 140, exactly the grid's width, so this also checks
        // that an exact fit counts as fitting. The fourth and fifth cells start a second row 50
        // lower.
        grid.Add(new GridLayout { CellSize = new(40, 40), Spacing = new(10, 10) });
        var cells = Enumerable.Range(0, 5).Select(i => Box(grid, 0, 0, 1, 1).Get<UiRect>()!).ToList();

        Assert.Equal(
            [new(0, 160, 40, 40), new(50, 160, 40, 40), new(100, 160, 40, 40), new(0, 110, 40, 40), new Rect(50, 110, 40, 40)],
            cells.Select(cell => Round(cell.ScreenRect)));
    }
}
