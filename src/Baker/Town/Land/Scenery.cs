namespace Hollowmere.Baker.Town.Land;

/// <summary>What stands outside the town. Single things pivot on their foot; a grove covers 3 x 3 cells, like a plot.</summary>
internal sealed class Scenery() : ModelFamily(Atlases.Land)
{
    public override IEnumerable<Job> Jobs(ContentFolder content) =>
    [
        Model("Scenery/Oak", kit => kit.Tree(Leaf)),
        Model("Scenery/Lime", kit => Lime(kit, Woods.Lime)),
        Model("Scenery/Maple", kit => Maple(kit, Woods.Amber)),
        Model("Scenery/Fir", kit => kit.Fir(Pine)),
        Model("Scenery/Bush", kit => kit.Bush(0, 0, 18, Pink)),
        Model("Scenery/Rocks", kit => kit.Boulders(0, 0)),
        Model("Scenery/Stump", kit => kit.Stump(0, 0)),
        Model("Scenery/Toadstools", kit => kit.Toadstools(0, 0)),
        Model("Scenery/Reeds", kit => kit.Reeds(0, 0)),
        Model("Scenery/LilyPads", kit =>
        {
            kit.LilyPad(-12, -6, blooms: true);
            kit.LilyPad(14, 10, blooms: false);
        }),
        .. Enumerable.Range(1, 3).Select(number =>
            Model($"Scenery/Grove{number}", 3, 3, kit => Grove(kit, number), Atlases.LargeResolution)),
    ];

    /// <summary>A tall, narrow crown on a long trunk, so that it reads apart from the oak at a glance.</summary>
    private static void Lime(IsoKit kit, SKColor leaves)
    {
        kit.Cylinder(0, 0, 0, 8, 62, Wood.Tone(-.7f), taper: .45f);
        kit.Clump(8, -8, 62, 17, leaves.Tone(-.3f));
        kit.Clump(-8, 8, 62, 17, leaves.Tone(-.15f));
        kit.Clump(0, 0, 84, 20, leaves.Tone(-.05f));
        kit.Clump(2, -2, 104, 17, leaves.Tone(.1f));
        kit.Clump(0, 0, 122, 12, leaves.Tone(.25f));
    }

    /// <summary>A low, wide crown on boughs that spread from a short trunk.</summary>
    private static void Maple(IsoKit kit, SKColor leaves)
    {
        var bark = Wood.Tone(-.9f);
        kit.Cylinder(0, 0, 0, 11, 26, bark, taper: .3f);
        kit.Rod(V(0, 0, 20), V(-20, 20, 40), 4, bark);
        kit.Rod(V(0, 0, 20), V(20, -20, 40), 4, bark);
        kit.Rod(V(0, 0, 20), V(-14, -14, 44), 3.4f, bark);
        kit.Clump(-16, -16, 50, 19, leaves.Tone(-.35f));
        kit.Clump(22, -21, 44, 20, leaves.Tone(-.25f));
        kit.Clump(-21, 22, 42, 20, leaves.Tone(-.1f));
        kit.Clump(14, 14, 46, 20, leaves.Tone(-.15f));
        kit.Clump(0, 0, 62, 24, leaves.Tone(.15f));
    }

    /// <summary>The higher the number, the more firs.</summary>
    private static void Grove(IsoKit kit, int number) => kit.Scatter(300, 3, 20 + number, (_, x, y) =>
    {
        var size = kit.Random.Between(1.05f, 1.4f);
        if (kit.Random.Next(4) < number)
            kit.FirAt(x, y, size, Pine.Tone(kit.Random.Between(-.35f, .15f)));
        else
            kit.TreeAt(x, y, size, kit.Random.Next(4) == 0 ? Woods.Lime : Leaf.Tone(-.15f));
    });
}
