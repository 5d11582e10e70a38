/*
 * Draws a hangar with a rocket parked on a strip of road, and a tank, barrels and a crate around
 * them. Draw lays out the ground, hall and props, and calls ParkedRocket unless the building is
 * ruined.
 */
namespace Hollowmere.Baker.Town.SpaceCentre;

internal sealed class RocketParking() : Building(Atlases.SpaceCentre, 3, 3)
{
    protected override bool HasRuin => true;

    protected override void Draw(IsoKit kit)
    {
        kit.Pad(3, 3, Paving);
        // The strip's middle is x = 56 + 124 / 2 = 118, which the hall's opening, its star and the
        // rocket's axis share.
        kit.Patch(56, 180, 124, 104, Road, 8);
        kit.Markings(SvgPath("M68 200v74M168 200v74"), Line(Gold, 4).Dash(10, 10));
        kit.Turned(() => kit.Hall(28, 30, 160, 176, 64, White, new Roof(Teal, 74, Pitch.Barrel, Cover.Seams),
            front: () => kit.Windows(56, 160, 4, 22, 16, 20),
            side: () =>
            {
                kit.Opening(118, 1, 100, 96, straw: false);
                kit.Relief(StarShape(118, 118, 13), Coral, 2);
            }));
        kit.Tank(250, 62, 24, 56, Coral);
        if (!kit.IsRuined)
            ParkedRocket(kit);
        kit.Barrel(246, 150, Teal);
        kit.Barrel(260, 178, Coral);
        kit.Crate(222, 232);
        kit.TrafficCone(34, 258);
    }

    private static void ParkedRocket(IsoKit kit)
    {
        kit.Box(96, 192, 5, 44, 66, 8, Gold);
        kit.Drum(V(139, 206, 7), V(144, 206, 7), 7, Slate);
        kit.Drum(V(139, 244, 7), V(144, 244, 7), 7, Slate);
        // The body lies at height 38 with radius 25, so its underside meets the top of the trailer
        // at 5 + 8 = 13. Each drum starts where the last ends.
        kit.Drum(V(118, 190, 38), V(118, 216, 38), 25, White);
        kit.Drum(V(118, 216, 38), V(118, 226, 38), 25, Teal);
        kit.Drum(V(118, 226, 38), V(118, 250, 38), 25, White, 22);
        kit.Drum(V(118, 250, 38), V(118, 274, 38), 22, Coral, 12);
        kit.Rod(V(118, 272, 38), V(118, 288, 38), 11, Coral, 3);
    }
}
