/*
 * Pins down the walking order of rectangles and rings and the way a grid treats cells outside its
 * bounds. Callers may rely on the order, so it is compared as text.
 */
namespace Garnock.Domain.Tests.Model;

public sealed class GeometryTests
{
    [Fact]
    public void Rectangles_and_rings_are_walked_by_columns_from_the_bottom_up()
    {
        Assert.Equal("[2, 3][2, 4][3, 3][3, 4]", string.Concat(GridRectIterator.Iterate(new Rect(new Point(2, 3), 2, 2))));
        Assert.Equal(
            "[1, 2][1, 3][1, 4][2, 2][2, 4][3, 2][3, 4][4, 2][4, 3][4, 4]",
            string.Concat(GridRingIterator.IterateRing(new Rect(new Point(2, 3), 2, 1))));
    }

    [Fact]
    public void A_rectangle_at_the_end_of_the_integer_range_still_has_its_cells() =>
        Assert.Equal(4, GridRectIterator.Iterate(new Rect(new Point(int.MaxValue, int.MaxValue), 2, 2)).Count());

    [Fact]
    public void A_rectangle_needs_a_cell() => Assert.Throws<ArgumentException>(() => new Rect(Point.Zero, 0, 5));

    [Fact]
    public void A_grid_fills_by_rows_and_reads_outside_as_empty_by_coordinates_but_as_default_by_point()
    {
        var grid = new Grid<int>(4, 3, empty: -1);
        grid.Fill(Enumerable.Range(0, 12));

        // Rows are four wide, so cell (2, 1) holds 1 * 4 + 2 = 6.
        Assert.Equal((6, 11), (grid[2, 1], grid[new Point(3, 2)]));
        Assert.Equal((-1, -1, 0), (grid[4, 0], grid[-1, 2], grid[new Point(5, 0)]));
        Assert.True(GridRingIterator.AnyAtRing(grid, new Rect(Point.Zero, 1, 1), cell => cell == -1));
        // The 5 sits at (1, 1) itself, which the ring leaves out, and the ring stays inside the
        // grid.
        Assert.False(GridRingIterator.AnyAtRing(grid, new Rect(new Point(1, 1), 1, 1), cell => cell is -1 or 5));
    }
}
