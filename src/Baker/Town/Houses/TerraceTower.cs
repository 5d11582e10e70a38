/*
 * Draws a stepped tower of square floors on a 3 x 3 pad. Storey derives a floor's height, size and
 * window count from its number and shares one back corner between floors, so the terraces open at
 * the front and right. Draw calls it from the ground up, since a floor stands on the roof before
 * it, and then furnishes the top.
 */
namespace Hollowmere.Baker.Town.Houses;

internal sealed class TerraceTower() : Building(Atlases.Houses, 3, 3)
{
    private const int Floors = 5;

    protected override void Draw(IsoKit kit)
    {
        kit.Pad(3, 3, Paving);
        for (var floor = 0; floor < Floors; floor++)
            Storey(kit, floor);

        const float top = Floors * 52 + 6;
        kit.TreeAt(70, 70, .5f, Land.Woods.Blossom, z: top);
        kit.SolarPanel(62, 116, top + 3, 50, 24, 25);
        kit.Bush(268, 56, 14, Gold);
        kit.Bush(48, 268, 14, Pink);
        kit.Bench(196, 270);
        kit.Lamp(268, 266);
    }

    private static void Storey(IsoKit kit, int floor)
    {
        const float back = 34;
        var (z, size) = (floor * 52, 208 - floor * 30);
        // Whole-number division gives 3, 3, 2, 2 and 1 bays for sizes 208, 178, 148, 118 and 88.
        var (edge, bays) = (back + size, size / 56);
        // Serves both visible walls, as the plan is square and starts at the same coordinate on
        // both axes. The door needs at least two bays; on the ground floor bay 1 centres it at x
        // 138.
        void Facade(bool hasDoor)
        {
            for (var bay = 0; bay < bays; bay++)
            {
                var x = back + 10 + (bay + .5f) * (size - 20) / bays;
                if (hasDoor && bay == 1)
                    kit.Door(x, 1, Coral, 26, 36);
                else
                    kit.Window(x, z + 12, 38, 24);
            }
        }

        kit.Pod(back, back, size, size, 46, floor % 2 == 0 ? White : Gold.Tone(1.2f), z: z + (floor > 0 ? 2 : 0),
            front: () => Facade(hasDoor: floor == 0), side: () => Facade(hasDoor: false));
        kit.FlatRoof(back, back, size, size, z + 46, Teal);
        // The top floor has no terrace beside a higher wall. Leaving here also keeps blooms[floor]
        // within its four colours, so a sixth floor would need a fifth colour.
        if (floor == Floors - 1)
            return;

        SKColor[] blooms = [Pink, Gold, White, Violet];
        // The next wall stands 30 inside this edge, so bushes 10 or 12 from the edge stay on the
        // terrace.
        kit.Bush(edge - 10, back + 20, 10, blooms[floor], z + 56);
        kit.Bush(back + 20, edge - 10, 10, blooms[(floor + 1) % 4], z + 56);
        kit.Bush(edge - 12, edge - 12, 11, blooms[(floor + 2) % 4], z + 56);
    }
}
