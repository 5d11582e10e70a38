/*
 * Draws the cinema from the hall up to the reels on its roof, then the canopy, the rope barriers
 * and the small booth in front. Poster and Reel draw the repeated parts, Poster on whichever wall
 * is being painted and Reel on an upright plane of its own. The order is the layering: the canopy
 * must follow the wall it stands against.
 */
namespace Hollowmere.Baker.Town.Community;

internal sealed class Cinema() : Building(Atlases.Community, 3, 3)
{
    protected override void Draw(IsoKit kit)
    {
        kit.Pad(3, 3, Paving);
        kit.Markings(RoundRect(104, 190, 58, 96, 4), Fill(Red));
        kit.Pod(32, 34, 204, 156, 116, Violet.Tone(-.2f), round: 12,
            front: () =>
            {
                kit.Door(118, 1, Gold, 24, 42);
                kit.Door(150, 1, Gold, 24, 42);
                Poster(kit, 62, Coral);
                Poster(kit, 208, Teal);
            },
            side: () =>
            {
                Poster(kit, 70, Pink);
                Poster(kit, 114, Blue);
                Poster(kit, 158, Orange);
                kit.Canvas.DrawRect(46, 78, 132, 24, Fill(Navy));
                // Six frames, from 51 to 156; the last ends at 172, inside the strip's end at 178.
                for (var frame = 51; frame < 170; frame += 21)
                    kit.Canvas.DrawRoundRect(frame, 83, 16, 14, 2, 2, Fill(Glass));
            });
        kit.FlatRoof(32, 34, 204, 156, 116, Gold, Violet.Tone(.9f), 16);
        Reel(kit, V(96, 116, 170), 44, Stone.Tone(.9f));
        Reel(kit, V(176, 104, 160), 34, Coral);

        kit.Box(82, 190, 62, 104, 34, 26, Red, 8);
        // The canopy's front face is at 190 + 34 = 224, and the sign has to fit its heights, 62 to
        // 88.
        kit.Front(224, () =>
        {
            kit.Canvas.DrawRoundRect(92, 68, 84, 13, 3, 3, Fill(White));
            kit.Canvas.DrawRoundRect(88, 64.5f, 92, 20, 4, 4, Line(Gold.Tone(1), 3.4f).Dash(.1f, 7));
            for (var x = 114; x < 160; x += 20)
                kit.Canvas.DrawPath(StarShape(x, 74, 6), Fill(Orange));
        });
        foreach (var x in new[] { 96, 170 })
        {
            kit.Rod(V(x, 240, 0), V(x, 240, 20), 2.2f, Gold);
            // The rope hangs as a parabola: height 18 at both posts, 11.5 halfway.
            kit.Tube(t => V(x, 240 + 38 * t, 18 - 26 * t * (1 - t)), 1.4f, Red.Tone(-.5f));
            kit.Rod(V(x, 278, 0), V(x, 278, 20), 2.2f, Gold);
        }

        kit.Topiary(44, 250, Gold);
        kit.Pod(228, 224, 40, 40, 42, Coral, round: 8, front: () => kit.Window(248, 18, 20, 15));
        kit.Blob(V(248, 244, 42), V(27, 27, 16), Gold, .4f, Yard.Gores(Gold, White), from: 0);
    }

    private static void Poster(IsoKit kit, float x, SKColor colour) =>
        kit.Relief(RoundRect(x - 16, 14, 32, 46, 2), White, 1.5f, () =>
        {
            kit.Canvas.DrawRect(x - 13, 17, 26, 40, Linear(0, 17, 0, 57, colour.Tone(-.5f), colour.Tone(.8f)));
            kit.Canvas.DrawCircle(x + 3, 45, 6, Fill(Cream));
            // Heights grow upwards here, so the jagged outline starts at the picture's foot; its
            // steps of 8, 8, 4 and 6 add up to the picture's width of 26.
            kit.Canvas.DrawPath(SvgPath($"M{x - 13} 17v10l8 12l8 -12l4 5l6 -7v-8z"), Fill(Navy));
        });

    private static void Reel(IsoKit kit, Vector3 middle, float radius, SKColor colour) => kit.Upright(middle, radius, () =>
    {
        kit.Slab(Disc(0, 0, radius), colour, 11);
        // The holes fill .35 to .81 of the radius, clear of both hub and rim.
        for (var hole = 0; hole < 5; hole++)
            kit.Canvas.DrawCircle(
                radius * .58f * Sin(hole * Tau / 5), radius * .58f * Cos(hole * Tau / 5), radius * .23f, Fill(Slate));
        kit.Canvas.DrawCircle(0, 0, radius * .12f, Fill(Gold));
    });
}
