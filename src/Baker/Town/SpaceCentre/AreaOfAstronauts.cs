/*
 * Draws a launch site that fills up by stage. Platform, hut, posts and rocket anchor are there
 * throughout; stage 2 adds Gantry, 3 the rocket without its nose, 4 the nose and bunting. Deck is
 * the platform's top, 14 + 6 = 20, from which Gantry and the rocket are measured.
 */
namespace Hollowmere.Baker.Town.SpaceCentre;

/// <summary>The launch site: the pad, then its gantry, the rocket's first stage, and the whole rocket.</summary>
internal sealed class AreaOfAstronauts() : StagedBuilding(size: 3, stages: 4)
{
    private const float X = 160;
    private const float Y = 150;
    private const float Deck = 20;

    protected override void Draw(IsoKit kit, int stage)
    {
        kit.Pad(3, 3, Paving);
        kit.Tank(256, 42, 22, 40, Teal);
        kit.Cylinder(X - 10, Y, 0, 112, 14, Teal, .04f);
        kit.Cylinder(X - 10, Y, 14, 106, 6, Stone.Tone(.7f), bevel: 3);
        kit.Top(Deck, () =>
        {
            // The circle is 2 * PI * 66 = 414.7 long and a dash with its gap 25.9, so 16 fit
            // almost exactly.
            kit.Canvas.DrawCircle(X, Y, 66, Line(Gold, 8).Dash(10, 15.9f));
            kit.Canvas.DrawCircle(X, Y, 46, Radial(X + 6, Y + 6, 50, Navy, Slate, Road));
            kit.Canvas.DrawCircle(X, Y, 48, Line(Coral, 5));
        });

        if (stage >= 2)
            Gantry(kit);
        if (stage >= 3)
            kit.Rocket(X, Y, Deck, 1.4f, nose: stage == 4);
        // The ends match the post tops at 46; the posts are drawn later and cover them.
        if (stage == 4)
            kit.Bunting(V(40, 270, 46), V(130, 282, 46));

        foreach (var (x, y) in new[] { (40, 270), (130, 282) })
        {
            kit.Rod(V(x, y, 0), V(x, y, 46), 2, White);
            kit.Ball(x, y, 49, 5, Red);
        }

        kit.Pod(236, 236, 44, 44, 28, White, round: 12, front: () => kit.Window(258, 10, 20, 10));
        kit.Dome(258, 258, 28, 20, 10, Coral);
        kit.Anchor("rocket", X, Y, Deck);
    }

    private static void Gantry(IsoKit kit)
    {
        const float x = 78;
        kit.Lattice(x, Y + 16, Deck, 17, 17, 220, Coral, White);
        foreach (var z in new[] { 110, 190 })
        {
            kit.Box(x + 17, Y + 2, z, 34, 20, 5, Gold);
            kit.Railing(V(x + 19, Y + 21, z + 5), V(x + 49, Y + 21, z + 5), White, 11);
        }

        // The mast ends at Deck + 220 and this cap is 8 thick, hence the flag at Deck + 228.
        kit.Box(x - 23, Y - 7, Deck + 220, 46, 46, 8, Teal, 6);
        kit.Flag(x, Y + 16, Deck + 228, Coral);
    }
}
