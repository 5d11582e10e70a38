/*
 * Paints the post office on a lot of two by two cells: a pale gold block under a blue hip roof,
 * with a large tilted envelope upright above it. The parcels and the red pillar box come after the
 * walls because they stand in front and must cover them.
 */
namespace Hollowmere.Baker.Town.Community;

internal sealed class PostOffice() : Building(Atlases.Community, 2, 2)
{
    protected override void Draw(IsoKit kit)
    {
        kit.Pad(2, 2, Paving);
        kit.Block(28, 28, 128, 100, 68, Gold.Tone(.7f),
            front: () =>
            {
                kit.Door(92, 4, Blue, 24, 40);
                kit.Windows(52, 132, 2, 18, 18, 26, arch: true);
            },
            side: () => kit.Windows(56, 102, 2, 18, 18, 26, arch: true));
        kit.Hip(20, 20, 72, 144, 116, 28, Blue.Tone(-.3f), 38);
        kit.Upright(V(92, 80, 130), 42, () =>
        {
            kit.Canvas.RotateDegrees(6);
            kit.Slab(RoundRect(-40, -27, 80, 54, 5), White, 7);
            kit.Canvas.DrawPath(SvgPath("M-37 24L0 -5L37 24M-37 -24L-11 3M37 -24L11 3"), Line(Blue, 2.4f));
            kit.Slab(Disc(0, -4, 8), Red, 2);
        });

        kit.Steps(70, 128, 44, 14, 1);
        kit.Bush(176, 48, 11, Pink);
        kit.Box(158, 112, 0, 24, 28, 16, Wood.Tone(.7f));
        kit.Box(161, 116, 16, 17, 18, 12, Coral);
        kit.Cylinder(146, 166, 0, 11, 34, Red);
        kit.Dome(146, 166, 33, 13, 9, Red);
        // The slot lies on the plane y = 177, the foremost point of the pillar box: its centre at
        // 166 plus its radius of 11.
        kit.Front(177, () => kit.Canvas.DrawRoundRect(143, 24, 12, 4, 1.5f, 1.5f, Fill(Navy)));
        kit.FlowerBed(48, 168, Gold, .7f);
    }
}
