/*
 * Checks the depth that IsoBox gives its node in each step, where a larger Z is farther away.
 * Boxes are placed by cell and size, the platform is stepped, and the Z values are compared. A
 * cell with a higher X or Y lies farther back, but long boxes cannot be ordered by their centres
 * alone, which is what the walker tests are about.
 */
using System.Numerics;

namespace Kelvane.Engine.Tests;

public sealed class IsoSortingTests : EngineTest
{
    [Fact]
    public void A_cell_is_the_bottom_corner_of_its_diamond_and_a_lone_box_lies_at_the_depth_of_its_centre()
    {
        var box = Place(3, 1, 2, 2);
        Platform.Step();

        Assert.Equal(new Vector2(2.56f, 2.56f), box.Node.Position.XY());
        // The centre of the box is cell (4, 2), whose sum of 6 against 4 for the corner (3, 1)
        // puts it at a height of 2.56 * 6 / 4 = 3.84.
        Assert.Equal(0.25f + 1.025f * 3.84f, box.Node.Position.Z, 3);
    }

    [Fact]
    public void In_a_crowded_town_whatever_stands_behind_a_neighbour_is_farther()
    {
        var boxes = new List<IsoBox>();
        for (var attempt = 0; attempt < 600; attempt++)
        {
            var lot = new RectF(Dice.Range(0, 30), Dice.Range(0, 30), Dice.Range(1, 7), Dice.Range(1, 4));
            // Lots that overlap an earlier one are dropped, since overlapping boxes would have no
            // right order.
            if (!boxes.Exists(box => Footprint(box).Overlaps(lot)))
                boxes.Add(Place(lot.X, lot.Y, lot.Width, lot.Height));
        }

        Platform.Step();

        // Pairs are ordered: the first box, moved one cell towards lower X or Y, runs into the
        // second. The count below makes sure the check does not pass for lack of neighbours.
        var neighbours = boxes.SelectMany(back => boxes.Where(front => Touches(back, front)).Select(front => (back, front))).ToList();
        Assert.True(neighbours.Count > 100);
        Assert.All(neighbours, pair => Assert.True(pair.back.Node.Position.Z > pair.front.Node.Position.Z + 0.25f));
    }

    [Fact]
    public void A_walker_passes_a_long_wall_on_the_right_side_without_disturbing_it()
    {
        var wall = Place(0, 0, 8, 1);
        // The walker hangs under a parent and is moved through it, so its depth must follow
        // although its own local position is not set.
        var walker = Node.Spawn("Walker", Node.Spawn("Parent")).Add(new IsoBox { Size = new(0.2f, 0.2f, 1) });
        Platform.Step();
        var depth = wall.Node.Position.Z;

        // The wall covers X 0 to 8 and Y 0 to 1, with its centre at a cell sum of 4.5. The first
        // walker has a sum near 7 and yet stands in front; the second has about 1.9 and stands
        // behind. Comparing centres would get both wrong.
        foreach (var (x, y, isBehind) in new[] { (7.2f, -0.4f, false), (0.5f, 1.2f, true), (-0.4f, 0.3f, false) })
        {
            walker.Node.Parent!.Position = IsoBox.CellToWorld(new Vector2(x, y)).WithZ(0);
            Platform.Step();

            Assert.Equal(isBehind, walker.Node.Position.Z > wall.Node.Position.Z);
            Assert.Equal(depth, wall.Node.Position.Z, 0.6f);
        }
    }

    [Fact]
    public void A_walker_behind_or_before_a_drawing_wider_than_its_footprint_is_ordered_against_all_of_it()
    {
        // A long wall in front pushes the sign back, past the depth of a walker behind the sign's right end.
        var sign = Place(0, 0, 2, 1);
        sign.Overhang = new Vector2(1, 3);
        Place(0, -1, 10, 1);
        var walker = Node.Spawn("Walker").Add(new IsoBox { Size = new(0.05f, 0.05f, 0.5f) });

        // The footprint ends at X 2 and Y 1. The first walker is past its right end and the second
        // past its far side, both behind; the third is before its near end.
        foreach (var (x, y, isBehind) in new[] { (2.5f, 0.25f, true), (-0.2f, 1.3f, true), (-0.8f, 0.6f, false) })
        {
            walker.Cell = new Vector2(x, y);
            Platform.Step();

            Assert.True(isBehind == walker.Node.Position.Z > sign.Node.Position.Z, $"A walker at ({x}, {y}).");
        }
    }

    [Fact]
    public void A_disabled_box_leaves_its_node_alone()
    {
        var box = Place(5, 5, 1, 1);
        box.Enabled = false;
        // The box was disabled before its first step, so the step must not replace this depth.
        box.Node.Position = new Vector3(1, 1, -7);
        Platform.Step();

        Assert.Equal(-7, box.Node.Position.Z);
    }

    private static IsoBox Place(float x, float y, float width, float height)
    {
        var box = Node.Spawn("Box").Add(new IsoBox { Size = new Vector3(width, height, 1) });
        box.Cell = new Vector2(x, y);
        return box;
    }

    /// <summary>
    /// Rounding brings the cell back to the whole numbers the lots were placed at, so that small
    /// float errors do not make neighbours overlap.
    /// </summary>
    private static RectF Footprint(IsoBox box) => new(Vector2.Round(box.Cell), box.Size.XY());

    /// <summary>Whether one lies against a far side of the other.</summary>
    private static bool Touches(IsoBox back, IsoBox front) => back != front &&
        (Footprint(back).Offset(-Vector2.UnitX).Overlaps(Footprint(front)) ||
            Footprint(back).Offset(-Vector2.UnitY).Overlaps(Footprint(front)));
}
