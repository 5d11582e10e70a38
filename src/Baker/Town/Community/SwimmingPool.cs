/*
 * Paints a swimming pool on a lot of three by three cells, with a barrel-roofed hall of changing
 * rooms behind it and a slide tower at the side. The pool and its markings lie flat and come
 * first; hall, tower, slide and loungers are painted over them, and the floating ball last.
 */
namespace Hollowmere.Baker.Town.Community;

internal sealed class SwimmingPool() : Building(Atlases.Community, 3, 3)
{
    protected override void Draw(IsoKit kit)
    {
        kit.Pad(3, 3, Paving);
        kit.Pool(RoundRect(36, 118, 188, 148, 24), White, 14);
        for (var y = 194; y < 250; y += 36)
        {
            kit.Markings(SvgPath($"M42 {y}H220"), Line(White, 3.4f));
            // The dashes go over an unbroken white line of the same path, so the gaps between them
            // show white.
            kit.Markings(SvgPath($"M42 {y}H220"), Line(Red, 3.6f).Dash(6, 14));
        }

        kit.Markings(Disc(92, 164, 10), Line(Gold, 7));
        kit.Hall(26, 24, 140, 64, 52, White, new Roof(Water.Tone(-.4f), 26, Pitch.Barrel, Cover.Seams), front: () =>
        {
            foreach (var (index, colour) in new[] { Coral, Gold, Teal, Violet }.Index())
                kit.Door(48 + index * 32, 1, colour, 18, 34);
        });

        kit.Cylinder(240, 56, 0, 13, 92, White);
        kit.Ladder(V(274, 40, 0), V(258, 40, 92), V(0, 16, 0), Blue);
        kit.Cylinder(240, 56, 90, 28, 7, Teal);
        kit.Rod(V(240, 56, 97), V(240, 56, 134), 1.6f, White);
        kit.Blob(V(240, 56, 132), V(28, 28, 14), Coral, .2f, Yard.Gores(Coral, White), from: 0);
        kit.Rod(V(252, 112, 0), V(252, 112, 56), 3, White);
        // The slide leaves the platform at (226, 76, 96) for t = 0 and ends over the water near
        // (175, 160, 4) for t = 1. Where it passes y = 112 it is about 57 high, which fits the
        // post of 56 beside it.
        kit.Tube(t => V(226 + 34 * Sin(t * 5.6f) - 30 * t, 76 + 84 * t, 4 + 92 * (1 - t)), 9, Orange);

        foreach (var (y, colour) in new[] { (196, Pink), (234, Teal) })
        {
            kit.Box(240, y, 4, 40, 20, 4, White);
            kit.Box(242, y + 2, 8, 36, 16, 3, colour);
            kit.Box(270, y + 2, 11, 8, 16, 4, White, 4, 3);
        }

        kit.Blob(V(140, 212, 6), new Vector3(10), Red, .8f, Yard.Gores(Red, White, 3));
    }
}
