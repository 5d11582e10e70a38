/*
 * Draws a cowshed with three stalls, a silo, churns and a filled trough, and ends with Paddock.
 */
namespace Hollowmere.Baker.Town.Farm;

internal sealed class Cowshed1 : AnimalFarm
{
    protected override void DrawFarm(IsoKit kit)
    {
        kit.Patch(30, 110, 190, 66, Sand, 28);
        kit.Hall(30, 28, 172, 96, 62, Cream, new Roof(Blue.Tone(-.3f), 38, Pitch.Barrel, Cover.Seams),
            front: () =>
            {
                for (var stall = 0; stall < 3; stall++)
                    kit.Opening(64 + stall * 53, 2, 34, 44);
            },
            side: () => kit.Sign(78, 52, 24, "Products/Milk", Blue));
        // Both stand 40 either side of the hall's middle, x 116, and start at 101, just above
        // walls of 62 plus a roof of 38.
        foreach (var x in new[] { 76, 156 })
        {
            kit.Cylinder(x, 78, 101, 8, 12, White);
            kit.Dome(x, 78, 113, 12, 8, Gold);
        }

        kit.Cylinder(254, 46, 0, 24, 56, White);
        kit.Hoop(254, 46, 20, 24, Blue, 9);
        kit.Dome(254, 46, 55, 25, 17, Blue);
        kit.Churn(214, 92);
        kit.Churn(212, 110);
        kit.Fence(212, 122, 282, 122, Wood);
        kit.Box(258, 188, 0, 18, 66, 11, Wood);
        // Inset by 3 on each side and sunk 1 into the trough.
        kit.Box(261, 191, 10, 12, 60, 5, Gold, 6, 4);
        Paddock(kit, Wood);
    }
}
