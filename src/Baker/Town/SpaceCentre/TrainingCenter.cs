/*
 * Draws a training ground: a hall, a running track and equipment that depends on the stage. Draw
 * puts a climbing frame beside the hall until stage 3, when a diving tank takes its place, and
 * adds a centrifuge inside the track from stage 2 on.
 */
namespace Hollowmere.Baker.Town.SpaceCentre;

internal sealed class TrainingCenter() : StagedBuilding(size: 3, stages: 3)
{
    protected override void Draw(IsoKit kit, int stage)
    {
        kit.Pad(3, 3, Lawn);
        // The corner radius 52 is half of 104, so the track ends in half circles. The same outline
        // is stroked twice, wide for the track and thin for the line along its middle.
        kit.Markings(RoundRect(42, 160, 220, 104, 52), Line(Brick, 30));
        kit.Markings(RoundRect(42, 160, 220, 104, 52), Line(White, 1.6f));
        kit.Hall(28, 26, 148, 100, 66, White, new Roof(Teal, 36, Pitch.Barrel, Cover.Seams),
            front: () =>
            {
                kit.Door(102, 1, Coral, 26, 42);
                kit.Windows(56, 148, 2, 18, 30, 24);
            },
            side: () => kit.Plaque(78, 58, 20, Coral, () =>
                kit.Canvas.DrawPath(SvgPath("M-6 0H6M-3.5 -3.5v7M3.5 -3.5v7M-5.8 -2v4M5.8 -2v4"), Line(Teal, 2))));

        if (stage == 3)
            DivingTank(kit, 238, 72);
        else
            ClimbingFrame(kit);

        if (stage >= 2)
            Centrifuge(kit, 150, 208);
        // Three hurdles, at x = 110, 150 and 190, across the straight at y = 264, which covers 249
        // to 279.
        for (var x = 110; x < 200; x += 40)
            kit.Fence(x, 252, x, 276, Coral, 14);
    }

    private static void ClimbingFrame(IsoKit kit)
    {
        kit.Patch(200, 30, 76, 96, Sand, 12);
        kit.Ladder(V(226, 44, 0), V(226, 44, 52), V(24, 0, 0), Teal);
        kit.Ladder(V(226, 112, 0), V(226, 112, 52), V(24, 0, 0), Teal);
        kit.Ladder(V(226, 44, 52), V(226, 112, 52), V(24, 0, 0), Coral);
    }

    private static void DivingTank(IsoKit kit, float x, float y)
    {
        kit.Cylinder(x, y, 0, 44, 20, White);
        kit.GlassRing(x, y, 20, 42, 96);
        kit.Hoop(x, y, 68, 42, White, 4);
        kit.Basin(x, y, 116, 46, 9, Coral);
        kit.Ladder(V(x + 48, y - 6, 0), V(x + 46, y - 6, 128), V(0, 16, 0), Gold);
    }

    private static void Centrifuge(IsoKit kit, float x, float y)
    {
        kit.Cylinder(x, y, 0, 28, 8, White);
        kit.Box(x - 52, y - 9, 28, 20, 18, 18, Slate.Tone(1));
        kit.Cylinder(x, y, 8, 13, 34, Teal, .2f);
        // Both ends are buried: 2 units in the counterweight, which ends at x - 32, and 9 in the
        // cabin, which starts at x + 47.
        kit.Rod(V(x - 34, y, 40), V(x + 56, y, 40), 5, Gold);
        kit.Dome(x, y, 44, 12, 10, Coral);
        kit.Blob(V(x + 66, y, 42), V(19, 24, 19), White, .7f, normal => normal.Y > .55f && normal.Z > 0 ? Blue : White);
    }
}
