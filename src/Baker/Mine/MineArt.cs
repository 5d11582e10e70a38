/*
 * Bakes the drilling board's tiles, pebbles, buried finds, walls and marks. Jobs crosses the tiles
 * with the corners and joins, and Quarter turns each combination into a picture: it draws the
 * whole cell, shifted and clipped to one corner. Body carries joined sides past the cell, so that
 * edges and corners show only where no neighbour joins. Everything random is seeded with fixed
 * values, since the quarters of a tile are drawn separately and have to fit together.
 */
using static Hollowmere.Baker.Interface.UiInk;

namespace Hollowmere.Baker.Mine;

/// <summary>
/// The drilling board: for each kind and damage stage of tile sixteen quarters, one for each corner and each pair of the
/// neighbours that touch it, so that neighbouring tiles of a kind join. Also the shaft's walls and the board's marks.
/// </summary>
internal sealed class MineArt() : PictureFamily("Mine")
{
    /// <summary>
    /// Cracks, boulders and the shelf have coordinates written for this size, so they do not follow
    /// a change here.
    /// </summary>
    private const float Cell = 112;
    private const float Half = Cell / 2;
    /// <summary>
    /// Two neighbours that are not joined are thus 10 units apart.
    /// </summary>
    private const float Inset = 5;
    private const float Radius = 26;
    private const float WallHeight = Cell * 5;

    /// <summary>The board's margin beside the shaft, where a pick swung at an outer column still has room.</summary>
    private const float WallMargin = 64;
    private const float WallWidth = (Cell * 7) + (2 * WallMargin);

    /// <summary>The first quarter picture of each corner, without neighbours; each joined neighbour lowers it.</summary>
    private static readonly (int Base, int Column, int Row)[] Corners = [(7, 0, 0), (8, 1, 0), (15, 0, 1), (16, 1, 1)];

    /// <summary>Hard rock, in the soil's browns rather than a cold grey.</summary>
    private static readonly SKColor WarmRock = Soil.Mix(Slate, .3f).Tone(-.5f);

    /// <summary>
    /// Static fields are initialised in the order they are written, so this has to stay below
    /// WarmRock, which it reads.
    /// </summary>
    private static readonly Tile[] Tiles =
    [
        new("Dirt", Soil, 0),
        new("DirtCracked", Soil, 2),
        new("Stone", Stone, 0),
        new("StoneCracked", Stone, 1),
        new("StoneBroken", Stone, 3),
        new("Rock", WarmRock, 0),
        new("Shelf", Wood, 0),
        new("Shadow", Navy, 0),
    ];

    /// <summary>
    /// Numbers run from 1 to 16 without a clash. The top left corner, for example, starts at 7 and
    /// gives 5 with a vertical neighbour, 3 with a horizontal one and 1 with both; the bottom right
    /// gives 16, 14, 12 and 10.
    /// </summary>
    public override IEnumerable<Job> Jobs(ContentFolder content) =>
    [
        .. from tile in Tiles
           from corner in Corners
           from vertical in (bool[])[false, true]
           from horizontal in (bool[])[false, true]
           let number = corner.Base - (vertical ? 2 : 0) - (horizontal ? 4 : 0)
           select Sprite($"Mine/Tiles/{tile.Name}_{number}", () => Quarter(tile, corner.Column, corner.Row, vertical, horizontal)),
        .. Enumerable.Range(1, 3).Select(n => Sprite($"Mine/Pebbles/{n}", () => Pebbles(n))),
        .. from find in BuriedFinds.Keys
           from host in BuriedFinds.Hosts
           select Sprite($"Mine/Buried/{find}/{host.Name}", () => BuriedFinds.Draw(find, host.Host)),
        Sprite("Mine/Wall", Wall),
        Sprite("Mine/TreasureRoom", TreasureRoom),
        Sprite("Mine/Highlight", () => Piece(Cell, Cell, c =>
        {
            // The line is 6 wide and centred 4 units in, so it ends 1 unit short of the cell's
            // border.
            var frame = RoundRect(4, 4, Cell - 8, Cell - 8, Radius);
            c.DrawPath(frame, Fill(Gold.Alpha(.28f)));
            c.DrawPath(frame, Line(Gold.Tone(.6f), 6));
        })),
    ];

    /// <summary>One corner of a cell whose neighbours on that corner's two sides are joined or not.</summary>
    private static Picture Quarter(Tile tile, int column, int row, bool vertical, bool horizontal) => Piece(Half, Half, c =>
    {
        c.Translate(-column * Half, -row * Half);
        // Only the two sides that this quarter touches can be joined: for the top right one,
        // vertical means above and horizontal means right. The other sides fall outside the clip.
        var joins = new Joins(
            Above: row == 0 && vertical, Below: row == 1 && vertical, Left: column == 0 && horizontal, Right: column == 1 && horizontal);
        c.ClipRect(SKRect.Create(column * Half, row * Half, Half, Half));
        if (tile.Name == "Shadow")
            DrawShadow(c, joins);
        else if (tile.Name == "Shelf")
            DrawShelf(c, joins);
        else
            DrawBlock(c, tile, joins);
    });

    private static SKPath Body(Joins joins, float inset = Inset)
    {
        // This has to exceed the radius of 26, so that a joined side's rounded corners and outline
        // lie outside the cell. With only the left joined, the body runs from -40 to 107 instead
        // of 5 to 107.
        const float Beyond = 40;
        var left = joins.Left ? -Beyond : inset;
        var top = joins.Above ? -Beyond : inset;
        var right = joins.Right ? Cell + Beyond : Cell - inset;
        var bottom = joins.Below ? Cell + Beyond : Cell - inset;
        return RoundRect(left, top, right - left, bottom - top, Radius);
    }

    private static void DrawBlock(SKCanvas c, Tile tile, Joins joins)
    {
        var body = Body(joins);
        var colour = tile.Colour;
        c.DrawPath(body.Moved(0, 3), Fill(colour.Tone(-1.6f)));
        // The gradient spans the cell rather than the quarter, so the shade carries on from the
        // upper quarters to the lower ones.
        c.DrawPath(body, Linear(0, 0, 0, Cell, colour.Tone(.5f), colour, colour.Tone(-.5f)));
        c.Within(body, () =>
        {
            c.DrawPath(body.Moved(0, 4), Line(colour.Tone(.9f).Alpha(.55f), 5).Blur(2));
            // The seed depends on the colour alone, so all sixteen quarters and every damage stage
            // of a kind get the same specks. Another random call inside the loop would move them
            // all.
            var random = new Random(tile.Colour.GetHashCode());
            for (var i = 0; i < 7; i++)
            {
                // The widest speck reaches 9 × 1.3 = 11.7 units from its centre, so from 14 it
                // stays inside the cell and is not cut at a join.
                var (x, y) = (random.Between(14, Cell - 14), random.Between(14, Cell - 14));
                var size = random.Between(4, 9);
                c.DrawPath(Oval(x, y, size * 1.3f, size), Fill(colour.Tone(random.NextSingle() > .5f ? .6f : -.7f).Alpha(.7f)));
            }

            if (tile.Name == "Rock")
                DrawBoulders(c);
            DrawCracks(c, tile.Cracks, colour.Tone(-2.2f));
        });
        c.DrawPath(body, Line(colour.Tone(-1.7f).Alpha(.8f), 3));
    }

    private static void DrawBoulders(SKCanvas c)
    {
        foreach (var (x, y, r) in (ReadOnlySpan<(float, float, float)>)[(34, 40, 20), (74, 34, 16), (58, 76, 22)])
        {
            c.DrawPath(Disc(x, y + 2, r), Fill(WarmRock.Tone(-1.2f)));
            c.DrawPath(Disc(x, y, r), Radial(x - r / 3, y - r / 3, r * 1.4f, WarmRock.Tone(1.2f), WarmRock.Tone(-.3f)));
        }
    }

    private static void DrawCracks(SKCanvas c, int count, SKColor colour)
    {
        // Each stage takes the first few of these, so a crack stays in place as further ones
        // appear. Their order is the order in which they show.
        string[] cracks = ["M56 10L48 38L62 52L50 84L58 104", "M8 46L34 54L48 40", "M104 62L78 68L66 88L72 108"];
        foreach (var crack in cracks.Take(count))
        {
            c.DrawPath(SvgPath(crack).Moved(0, 2), Line(White.Alpha(.35f), 3).Soft(2));
            c.DrawPath(SvgPath(crack), Line(colour, 4).Soft(2));
        }
    }

    private static void DrawShadow(SKCanvas c, Joins joins)
    {
        // The negative inset puts unjoined sides 6 units outside the cell, where the clip cuts off
        // most of the blurred rim.
        var body = Body(joins, inset: -6);
        c.DrawPath(body, Fill(Cocoa.Mix(Soil, .3f).Tone(-1f).Alpha(.65f)).Blur(5));
    }

    private static void DrawShelf(SKCanvas c, Joins joins)
    {
        // The width is the right end minus the left: 102 units unjoined, 147 with one side joined
        // and 192 with both. Joins above and below change nothing, and the beam lies wholly in the
        // lower quarters, so the upper ones stay empty.
        var beam = RoundRect(joins.Left ? -40 : Inset, 70, (joins.Left ? 40 + Inset : 0) + (joins.Right ? Cell + 40 : Cell - Inset) - Inset, 26, 10);
        c.DrawPath(beam.Moved(0, 4), Fill(Wood.Tone(-1.8f)));
        c.DrawPath(beam, Linear(0, 70, 0, 96, Wood.Tone(.6f), Wood.Tone(-.4f)));
        c.DrawPath(beam, Line(Wood.Tone(-1.7f), 2.5f));
        foreach (var x in (ReadOnlySpan<float>)[22, 90])
        {
            c.DrawPath(RoundRect(x - 5, 92, 10, 20, 4), Fill(Wood.Tone(-.8f)));
        }
    }

    private static Picture Pebbles(int seed) => Piece(44, 44, c =>
    {
        // A fixed seed for each number keeps the picture the same from bake to bake. The largest
        // pebble reaches 7.8 units sideways, which from 8 or 36 still fits the width of 44.
        var random = new Random(seed * 7919);
        for (var i = 0; i < 3 + seed; i++)
        {
            var (x, y) = (random.Between(8, 36), random.Between(8, 36));
            var size = random.Between(3, 6);
            c.DrawPath(Oval(x, y + 1, size * 1.3f, size), Fill(Soil.Tone(-1.4f).Alpha(.8f)));
            c.DrawPath(Oval(x, y, size * 1.2f, size * .9f), Fill(Sand.Mix(Soil, .4f)));
        }
    });

    /// <summary>
    /// The shaft's back wall, as wide as the board: strata behind the seven columns and, in the margins beside them, the
    /// rock that the shaft was cut through, with a lit lip along the cut. Every row repeats, so that the pieces join however
    /// far they have scrolled.
    /// </summary>
    private static Picture Wall() => Piece(WallWidth, WallHeight, c =>
    {
        var earth = Soil.Tone(-1.3f);
        c.DrawRect(SKRect.Create(0, 0, WallWidth, WallHeight), Fill(earth));
        // The stones and then both sides draw from this one sequence, so a change to the number of
        // stones also changes the shades of the side blocks.
        var random = new Random(11);
        for (var row = 0; row < 5; row++)
        {
            var y = (row * Cell) + 40;
            // The layer bends about 7 units either way and returns to its height at the far side.
            // At these sizes all the numbers are whole, so no decimal separator enters the path's
            // text.
            c.DrawPath(SvgPath($"M0 {y}Q{WallWidth / 4} {y - 14} {WallWidth / 2} {y}T{WallWidth} {y}"), Line(earth.Tone(.5f).Alpha(.6f), 6).Soft(3));
            for (var i = 0; i < 6; i++)
            {
                // With a half height of at most 8, stones stay between 50 and 106 of the row's 112
                // units, so none is cut where two pieces meet.
                var (x, dy) = (random.Between(WallMargin + 10, WallWidth - WallMargin - 10), random.Between(58, 98));
                c.DrawPath(Oval(x, (row * Cell) + dy, random.Between(6, 12), random.Between(4, 8)), Fill(earth.Tone(.9f).Alpha(.7f)));
            }
        }

        // Drawn after the stones, which can reach 2 units into the margins.
        ShaftSide(c, 0, 1, random);
        ShaftSide(c, WallWidth, -1, random);
    });

    /// <summary>The rock beside the shaft, from an outer edge inwards: blocks two to a row, shaded towards the cut.</summary>
    private static void ShaftSide(SKCanvas c, float edge, int inwards, Random random)
    {
        // The edge is 0 or the wall's width, and inwards is 1 or -1, which puts the cut at 64 or
        // 848.
        var rock = Soil.Mix(Slate, .45f).Tone(-.9f);
        var cut = edge + (inwards * WallMargin);
        c.DrawRect(SKRect.Create(Min(edge, cut), 0, WallMargin, WallHeight), Linear(edge, 0, cut, 0, rock.Tone(-.5f), rock));
        for (var row = 0; row < 10; row++)
        {
            // A gap of 3 above and below each block leaves 6 between blocks, also across the join
            // of two pieces.
            var top = (row * Half) + 3;
            var inset = row % 2 == 0 ? 6 : 14;
            var (near, far) = (edge + (inwards * 4), cut - (inwards * inset));
            // On the right side the far end has the smaller coordinate, so Min and Abs are needed
            // to give a positive width.
            var block = RoundRect(Min(near, far), top, Abs(far - near), Half - 6, 10);
            c.DrawPath(block, Fill(rock.Tone(random.Between(-.15f, .25f))));
            c.DrawPath(block, Line(rock.Tone(-.8f).Alpha(.6f), 2));
        }

        // The lip lies on the rock's side of the cut, at 54 to 64 on the left and 848 to 858 on
        // the right; the shadow drawn next lies on the shaft's side.
        c.DrawRect(SKRect.Create(cut - (inwards > 0 ? 10 : 0), 0, 10, WallHeight), Linear(cut - (inwards * 10), 0, cut, 0, rock.Tone(.7f), rock.Tone(1.2f)));
        c.DrawRect(SKRect.Create(cut - (inwards > 0 ? 0 : 8), 0, 8, WallHeight), Linear(cut, 0, cut + (inwards * 8), 0, Navy.Alpha(.45f), Navy.Alpha(0)));
    }

    private static Picture TreasureRoom() => Piece(Cell * 7, Cell * 3, c =>
    {
        c.DrawPath(Oval(Cell * 3.5f, Cell * 1.5f, Cell * 3.4f, Cell * 1.4f), Radial(Cell * 3.5f, Cell * 1.5f, Cell * 3.4f, Gold.Alpha(.6f), Orange.Alpha(.25f), Gold.Alpha(0)));
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(90, 250), (640, 240), (380, 290)])
        {
            c.DrawPath(Polygon(new(x, y), new(x + 14, y - 44), new(x + 28, y)), Linear(x, y - 44, x, y, Glass.Tone(1), Violet));
            // The smaller crystal starts 6 units before the larger one ends, so it stands in
            // front.
            c.DrawPath(Polygon(new(x + 22, y), new(x + 34, y - 30), new(x + 46, y)), Linear(x, y - 30, x, y, Pink.Tone(.8f), Violet));
        }
    });

    /// <summary>
    /// The name also chooses how the tile is drawn, since Shadow, Shelf and Rock are compared by
    /// it. Cracks counts from 0 to 3.
    /// </summary>
    private sealed record Tile(string Name, SKColor Colour, int Cracks);

    private readonly record struct Joins(bool Above, bool Below, bool Left, bool Right);
}
