/*
 * Draws the hotel from the ground up: a white ground floor, a gold ledge, three floors of rooms
 * and a roof with flags and stars, and after them the canopy, plants and luggage.
 */
namespace Hollowmere.Baker.Town.Community;

internal sealed class Hotel() : Building(Atlases.Community, 3, 3)
{
    protected override void Draw(IsoKit kit)
    {
        kit.Pad(3, 3, Paving);
        kit.Patch(222, 24, 60, 200, Lawn, 16);
        kit.Markings(RoundRect(104, 176, 42, 108, 3), Fill(Red));
        kit.Block(34, 44, 180, 128, 58, White,
            front: () =>
            {
                kit.Door(124, 1, Gold, 32, 44);
                kit.Windows(64, 184, 2, 12, 28, 34, arch: true);
            },
            side: () => kit.Windows(72, 144, 3, 12, 22, 34, arch: true));
        // Fills heights 56 to 62, where the upper block begins, and juts out 4 beyond the ground
        // floor.
        kit.Box(30, 40, 56, 188, 136, 6, Gold);
        kit.Block(36, 46, 176, 124, 130, Coral.Tone(.9f), z: 62, cladding: Cladding.Plaster,
            front: () => Rooms(kit, 62, 186, 4), side: () => Rooms(kit, 72, 144, 3));
        kit.Hip(28, 38, 196, 192, 140, 34, Teal.Tone(-.3f), 26, Cover.Seams);
        kit.Flag(60, 70, 231, Coral);
        kit.Flag(190, 70, 231, Gold);
        // Small and large stars alike reach down to 232, just over the roof's peak at 230.
        foreach (var (x, z, radius) in new[] { (80, 250, 18), (124, 258, 26), (168, 250, 18) })
            kit.Upright(V(x, 130, z), radius, () => kit.Slab(StarShape(0, 0, radius), Gold, 6));

        kit.Rod(V(102, 222, 0), V(102, 222, 44), 2, Gold);
        kit.Rod(V(146, 222, 0), V(146, 222, 44), 2, Gold);
        // Turned swaps x and y, so the canopy spans x 100 to 148, over both posts.
        kit.Turned(() =>
            kit.Hall(176, 100, 48, 48, 3, Red, new Roof(Red, 12, Pitch.Barrel, Cover.Seams), z: 44, cladding: Cladding.Plaster));
        kit.TreeAt(254, 70, .66f);
        kit.FlowerBed(254, 172, Pink, turn: true);
        kit.Topiary(76, 250, Gold);
        kit.Topiary(172, 256, Gold);
        kit.Box(216, 246, 0, 30, 12, 22, Blue, 4);
        kit.Box(238, 262, 0, 22, 10, 16, Orange, 4);
    }

    private static void Rooms(IsoKit kit, float first, float last, int count)
    {
        // The rows start at 78, 116 and 154, counted from the ground and not from the block's base
        // at 62.
        for (var floor = 0; floor < 3; floor++)
            kit.Windows(first, last, count, 78 + floor * 38, 18, 22, flowers: floor == 1);
    }
}
