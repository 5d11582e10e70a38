namespace Hollowmere.Baker.Town.Land;

/// <summary>What stands outside the town. Single things pivot on their foot; a grove covers 3 x 3 cells, like a plot.</summary>
internal sealed class Scenery() : ModelFamily(Atlases.Land)
{
    public override IEnumerable<Job> Jobs(ContentFolder content) =>
    [
        Model("Scenery/Oak", kit => kit.Tree(Leaf)),
        Model("Scenery/Lime", kit => kit.Tree(Woods.Lime)),
        Model("Scenery/Maple", kit => kit.Tree(Woods.Amber)),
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
