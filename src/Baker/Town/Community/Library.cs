/*
 * Paints the library on a lot of three by three cells: a sand-coloured hall with arched windows
 * and two gold columns, roofed by a pile of three closed books with an open one standing above.
 * Draw works roughly from the back and bottom to the front and top, since later calls cover
 * earlier ones. Book makes one closed volume and leaves its place in the pile to Draw.
 */
namespace Hollowmere.Baker.Town.Community;

internal sealed class Library() : Building(Atlases.Community, 3, 3)
{
    protected override void Draw(IsoKit kit)
    {
        kit.Pad(3, 3, Paving);
        kit.Patch(206, 196, 76, 86, Lawn, 16);
        kit.Box(26, 30, 0, 208, 160, 8, Stone.Tone(.7f));
        kit.Block(34, 38, 192, 140, 84, Sand, z: 8,
            front: () =>
            {
                kit.Door(130, 9, Soil.Tone(-.1f), 32, 52);
                kit.Windows(66, 194, 2, 24, 26, 48, arch: true);
            },
            side: () => kit.Windows(66, 150, 3, 24, 22, 48, arch: true));
        kit.Column(100, 184, 8, 82, Gold);
        kit.Column(160, 184, 8, 82, Gold);
        // The pile is kept by hand: a book's z is the z plus the height of the one below it, 90 +
        // 26 = 116 and then 116 + 24 = 140. A change to one height must be carried upwards.
        Book(kit, 26, 30, 90, 208, 162, 26, Pine.Tone(-.1f));
        Book(kit, 52, 44, 116, 160, 124, 24, Red);
        Book(kit, 66, 66, 140, 118, 92, 20, Blue);
        kit.Upright(V(124, 114, 188), 40, () =>
        {
            kit.Slab(SvgPath("M-43 -22L0 -28L43 -22V22H-43z"), Violet, 5);
            kit.Slab(SvgPath("M0 -23Q-18 -13 -39 -17V27Q-16 32 0 20Q16 32 39 27V-17Q18 -13 0 -23z"), White, 2);
            kit.Canvas.DrawPath(
                SvgPath("M0 -22V19M-32 17l24 -3M-32 7l24 -3M-32 -3l24 -3M32 17l-24 -3M32 7l-24 -3M32 -3l-24 -3"), Line(Stone, 2));
        });

        kit.Steps(92, 190, 76, 24, 2);
        kit.Topiary(262, 60, Brick);
        kit.Topiary(262, 140, Brick);
        kit.Bench(56, 256);
        kit.Lamp(100, 268);
        kit.TreeAt(252, 246, .5f, Land.Woods.Amber);
    }

    /// <summary>Lying flat, its spine to the front.</summary>
    private static void Book(IsoKit kit, float x, float y, float z, float width, float depth, float height, SKColor cover)
    {
        kit.Box(x, y, z, width, depth, height, cover, 5, 4);
        kit.Side(x + width, () =>
        {
            kit.Canvas.DrawRoundRect(y + 2, z + 4, depth - 10, height - 9, 4, 4, Fill(Cream.Tone(.3f)));
            // The page lines start 7 above the bottom and end before 6 below the top, so a thicker
            // book gets more: a height of 26 gives four, at 7, 10.4, 13.8 and 17.2.
            for (var page = z + 7; page < z + height - 6; page += 3.4f)
                kit.Canvas.DrawLine(y + 4, page, y + depth - 12, page, Line(Wood.Alpha(.5f), .7f));
        });
        kit.Front(y + depth, () =>
        {
            kit.Canvas.DrawRect(x + 12, z + 1, 5, height - 4, Fill(Gold));
            kit.Canvas.DrawRect(x + width - 17, z + 1, 5, height - 4, Fill(Gold));
            kit.Canvas.DrawRoundRect(x + width * .34f, z + height * .3f, width * .32f, height * .32f, 2, 2, Fill(Gold));
        });
    }
}
