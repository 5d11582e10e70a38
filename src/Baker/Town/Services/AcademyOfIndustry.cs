/*
 * Draws the academy on a three by three plot, from the ground up and broadly from the rear
 * forwards, so that the porch, cogs and garden pieces paint over the hall behind them.
 */
namespace Hollowmere.Baker.Town.Services;

internal sealed class AcademyOfIndustry() : Building(Atlases.Services, 3, 3)
{
    protected override void Draw(IsoKit kit)
    {
        kit.Pad(3, 3, Lawn);
        kit.Patch(104, 170, 92, 114, Paving);
        kit.Block(30, 36, 240, 112, 100, Brick,
            front: () =>
            {
                // The two window groups leave the middle free for the porch, which spans x 106 to
                // 194.
                foreach (var x in new[] { 52, 222 })
                {
                    kit.Windows(x, x + 28, 2, 16, 16, 28, arch: true);
                    kit.Windows(x, x + 28, 2, 60, 16, 24);
                }
            },
            side: () =>
            {
                kit.Windows(62, 124, 3, 16, 16, 28, arch: true);
                kit.Windows(62, 124, 3, 60, 16, 24);
            });
        // The roof overhangs the walls by 8 on each side: 240 by 112 becomes 256 by 128.
        kit.Hip(22, 28, 102, 256, 128, 36, Solar.Tone(.6f), 46, Cover.Seams);
        kit.Stack(88, 92, 138, 11, 48, Orange);
        // The porch starts 20 inside the hall, whose front is at y 148, so no gap shows between
        // them.
        kit.Block(106, 128, 88, 56, 128, Cream, front: () =>
        {
            kit.Door(150, 12, Solar, 32, 48);
            kit.Window(150, 76, 44, 34, arch: true);
        });
        kit.FlatRoof(106, 128, 88, 56, 128, White, Solar.Tone(.6f), 6);
        // The cogs stand over the middle of the porch: 106 + 44 and 128 + 28.
        kit.Upright(V(150, 156, 178), 46, () =>
        {
            kit.Slab(Masonry.CogShape(52, -18, 24, 6), Teal, 7);
            kit.Slab(Masonry.CogShape(-8, 0, 44), Gold, 10);
        });

        kit.Steps(112, 184, 76, 36, 3);
        kit.Topiary(92, 206, White);
        kit.Topiary(210, 206, White);
        kit.TreeAt(44, 232, .62f);
        kit.Bench(68, 272);
        kit.Box(232, 232, 0, 32, 32, 16, White);
        kit.Upright(V(248, 248, 34), 20, () => kit.Slab(Masonry.CogShape(0, 0, 20, 6), Orange));
    }
}
