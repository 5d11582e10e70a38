/*
 * Draws a block of flats with a planted roof on a 2 x 2 pad. Draw stacks three floors from the
 * ground up through Storey, then sets the roof and its furnishings over them. The roof heights are
 * plain numbers, so a change to the storey count or height has to be carried into them.
 */
namespace Hollowmere.Baker.Town.Houses;

internal sealed class GardenFlats() : Building(Atlases.Houses, 2, 2)
{
    protected override void Draw(IsoKit kit)
    {
        kit.Pad(2, 2, Paving);
        for (var floor = 0; floor < 3; floor++)
            Storey(kit, floor);

        kit.FlatRoof(36, 36, 118, 118, 150, Pink, round: 25);
        kit.Cylinder(78, 78, 159, 33, 7, White);
        kit.GlassDome(78, 78, 166, 30, 28);
        kit.Bush(134, 58, 12, z: 160);
        kit.Bush(60, 134, 11, Pink, 160);
        kit.SolarPanel(98, 144, 163, 44, 28, 25);
        kit.Bush(176, 44, 12);
        kit.Bush(40, 176, 12, Gold);
        kit.Bush(172, 170, 11, Pink);
    }

    private static void Storey(IsoKit kit, int floor)
    {
        var z = floor * 52;
        // The slab covers the joint between floors: for floor 1 it runs from 45 to 53, across the
        // lower pod's top at 48 and the next one's foot at 52.
        if (floor > 0)
            kit.Box(30, 30, z - 7, 130, 130, 8, White, 25, 3);

        kit.Pod(36, 36, 118, 118, 48, floor == 0 ? Pink.Tone(.4f) : Cream, z: z, round: 20,
            front: () =>
            {
                if (floor == 0)
                    kit.Door(76, 1, Teal, 20, 32);
                else
                    kit.Window(76, z + 11, 24, 22, flowers: true);
                kit.Window(118, z + 11, 24, 22, flowers: floor > 0);
            },
            side: () => kit.Window(96, z + 11, 62, 22, flowers: floor > 0));
    }
}
