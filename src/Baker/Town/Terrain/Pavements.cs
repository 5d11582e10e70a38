/*
 * Paints the road surfaces that ignore their neighbours and so need one picture each. Jobs pairs
 * each name with a painter. Paving, Brick and Boardwalk share Courses and differ in joint colour,
 * grid and the function that picks a slab's colour, while GardenTiles and Runway have painters of
 * their own.
 */
namespace Hollowmere.Baker.Town.Terrain;

/// <summary>"Roads/Kind/0": surfaces that fill their cell, whatever lies around it.</summary>
internal sealed class Pavements() : PictureFamily(Atlases.OnGround)
{
    public override IEnumerable<Job> Jobs(ContentFolder content) =>
    [
        Kind("Paving", canvas => Courses(canvas, Paving.Mix(Wood, .3f), 4, 4, random =>
            Paving.Mix(random.Next(2) == 0 ? Snow : Sand, random.Between(0, .5f)))),
        Kind("Brick", canvas => Courses(canvas, Cream.Tone(-.5f), 4, 8, random =>
            Brick.Mix(Sand, random.Between(0, .3f)).Tone(random.Between(-.25f, .15f)))),
        Kind("Boardwalk", canvas => Courses(canvas, Soil, 1, 8, random => Wood.Tone(random.Between(0, .7f)))),
        Kind("GardenTiles", GardenTiles),
        Kind("Runway", Runway),
    ];

    private Job Kind(string name, Action<SKCanvas> draw) => Sprite($"Roads/{name}/0", () => Tile.Draw(draw));

    /// <summary>Slabs in rows, each row set off by half a slab.</summary>
    private static void Courses(SKCanvas canvas, SKColor joints, int perRow, int rows, Func<Random, SKColor> pick)
    {
        var random = new Random(4);
        var (length, width) = (Iso.Cell / perRow, Iso.Cell / rows);
        canvas.DrawPaint(Fill(joints));
        for (var i = 0; i < perRow * rows; i++)
        {
            // Picked once per slab, outside Repeat, so that both parts of a slab cut by the cell's
            // edge match.
            var colour = pick(random);
            // With four per row, slab 7 ends row 1 and starts at 3.5 lengths, so half of it leaves
            // the cell and has to come in again on the other side. The number of rows must be
            // even, or the half-slab offset breaks where cells meet.
            Tile.Repeat((i % perRow + i / perRow % 2 * .5f) * length, i / perRow * width, (x, y) =>
                canvas.DrawRoundRect(x + .7f, y + .7f, length - 1.4f, width - 1.4f, 2.5f, 2.5f,
                    Linear(0, y, 0, y + width, colour.Tone(.25f), colour, colour)));
        }
    }

    private static void GardenTiles(SKCanvas canvas)
    {
        canvas.DrawPaint(Fill(Leaf.Tone(.3f)));
        for (var i = 0; i < 4; i++)
        {
            // Tiles 0 and 3 lie on a diagonal, so the two glazes alternate like a chessboard.
            var glaze = i is 0 or 3 ? Teal : Coral.Tone(.3f);
            Tile.Repeat(25 + i % 2 * 50, 25 + i / 2 * 50, (x, y) =>
            {
                canvas.DrawRoundRect(x - 21, y - 21, 44, 44, 9, 9, Fill(Paving.Tone(-1)));
                canvas.DrawRoundRect(x - 22.5f, y - 22.5f, 44, 44, 9, 9, Fill(White));
                canvas.DrawPath(StarShape(x, y, 18, 8, .62f), Fill(glaze).Soft(3));
                canvas.DrawCircle(x, y, 5.5f, Fill(Cream));
            });
        }
    }

    private static void Runway(SKCanvas canvas)
    {
        canvas.DrawPaint(Fill(Road.Tone(-.15f)));
        canvas.DrawRect(0, 0, Iso.Cell, Iso.Cell, Line(Road.Tone(-.35f), 1));
        // Stops short of both ends, so that cells in a row make a dashed line.
        canvas.DrawLine(50, 26, 50, 74, Line(White.Alpha(.85f), 5));
    }
}
