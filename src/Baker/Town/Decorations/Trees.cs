namespace Hollowmere.Baker.Town.Decorations;

internal sealed class Trees : DecorationFamily
{
    public override IEnumerable<Job> Jobs(ContentFolder content) =>
    [
        Decoration("Oak", 1, Oak),
        Decoration("AppleTree", 1, AppleTree),
        Decoration("BlossomTree", 1, BlossomTree),
        Decoration("Maple", 1, Maple),
        Decoration("Fir", 1, kit => kit.FirAt(0, 0, 1.15f)),
    ];

    private static void Oak(IsoKit kit)
    {
        kit.Rod(V(-30, 28, 20), V(-30, 28, 62), .7f, Sand);
        kit.Rod(V(-12, 28, 20), V(-12, 28, 62), .7f, Sand);
        kit.Box(-33, 23, 17, 24, 10, 3, Coral);
        kit.TreeAt(0, 0, 1.2f);
    }

    private static void AppleTree(IsoKit kit)
    {
        kit.TreeAt(-4, -4, .95f, Leaf.Tone(.2f), Red);
        kit.Barrel(30, 12, Wood.Tone(.5f), 8, Red);
        kit.Ball(8, 32, 4, 4, Red);
    }

    private static void BlossomTree(IsoKit kit)
    {
        var bark = Soil.Tone(-.4f);
        Petals(kit, Pink.Tone(.8f));
        kit.Rod(V(0, 0, 3), V(3, -3, 34), 7, bark, 5);
        kit.Rod(V(3, -3, 34), V(22, -22, 56), 4, bark, 2.5f);
        kit.Rod(V(3, -3, 30), V(-22, 22, 54), 4, bark, 2.5f);
        foreach (var (side, forward, z, radius) in new[] { (27, 0, 58, 16), (-27, 0, 56, 16),
            (13, -6, 76, 19), (-12, -4, 78, 19), (0, 12, 66, 17) })
            kit.Clump(forward + side, forward - side, z, radius, Land.Woods.Blossom.Tone((z - 68) * .015f), White);
    }

    private static void Maple(IsoKit kit)
    {
        Petals(kit, Orange);
        kit.Cylinder(0, 0, 0, 7, 46, Wood.Tone(-.9f), .3f);
        foreach (var (x, y, z, radius) in new[] { (11, -11, 54, 20), (-11, 11, 54, 20), (9, 9, 56, 19),
            (0, 0, 80, 23), (0, 0, 104, 16) })
            kit.Clump(x, y, z, radius, Land.Woods.Russet.Mix(Gold, (z - 50) / 80f));
    }

    private static void Petals(IsoKit kit, SKColor colour)
    {
        for (var i = 0; i < 22; i++)
            kit.Markings(
                Oval(kit.Random.Between(-36, 38), kit.Random.Between(-36, 38), 3.4f, 2.2f), Fill(colour.Tone(i % 3 * .3f - .2f)));
    }
}
