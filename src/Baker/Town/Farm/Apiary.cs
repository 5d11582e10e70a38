/*
 * Fills in the farm that the base class draws: Draw there lays the lawn, calls DrawFarm and then
 * sets the animal anchors on the same Spots. The sand patches are centred on those spots, so they
 * follow if the spots move. Flowering bushes line the right and front edges.
 */
namespace Hollowmere.Baker.Town.Farm;

internal sealed class Apiary : AnimalFarm
{
    protected override void DrawFarm(IsoKit kit)
    {
        foreach (var spot in Spots)
            kit.Patch(spot.X - 22, spot.Y - 22, 44, 44, Sand, 16);

        kit.TreeAt(44, 44, .85f, 0xFFFFA6C8);
        Skep(kit, 130, 74);
        kit.Box(206, 40, 0, 66, 40, 20, Wood);
        for (var x = 222; x < 270; x += 34)
        {
            kit.Cylinder(x, 60, 20, 13, 22, Orange.Tone(.4f), bevel: 5);
            kit.Cylinder(x, 60, 41, 11, 5, White);
        }

        kit.FlowerBed(238, 108, Violet);
        kit.FlowerBed(50, 112, Gold, .7f);
        // The step of 36 is half of 72, so the remainder alternates between 6 and 42, and pink
        // with white.
        for (var y = 150; y < 262; y += 36)
            kit.Bush(270, y, 9, y % 72 == 6 ? Pink : White);
        for (var x = 34; x < 280; x += 39)
            kit.Bush(x, 274, 9, x % 2 == 0 ? Violet : Gold);
    }

    /// <summary>A honey house in the shape of a straw hive.</summary>
    private static void Skep(IsoKit kit, float x, float y)
    {
        for (var coil = 0; coil < 7; coil++)
        {
            // The radius shrinks slowly and then quickly, from 54 to 49.8 at coil 3 and 24.4 at
            // coil 6, for a domed outline. The 6.6 must stay above the last coil, or the root of a
            // negative number gives NaN.
            var radius = 54 * Sqrt(1 - Pow(coil / 6.6f, 2.4f));
            kit.Cylinder(x, y, coil * 16, radius, 18, Gold.Mix(Orange, coil % 2 * .3f), bevel: 8);
        }

        kit.Front(y + 52, () => kit.Door(x + 12, 1, Soil.Tone(-.1f), 24, 40));
        kit.Side(x + 48, () =>
            kit.Relief(StarShape(y + 14, 58, 14, 3, 1), White, 2, () => kit.Pane(StarShape(y + 14, 58, 10.5f, 3, 1))));
        kit.Flag(x, y, 114, Teal, 30);
    }
}
