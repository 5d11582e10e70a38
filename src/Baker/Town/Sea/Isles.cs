/*
 * Builds the four destination islands as models in the same atlas as the harbour. Each island
 * method lays ground of size 150 with its own seed, then gives BackToFront a list of ground points
 * and drawing actions. The helpers below draw one hut, plant or stall each, at a position the
 * island chooses. Leaves are the exception to model coordinates: they are placed by projecting a
 * point first and drawing blades from there.
 */
using Hollowmere.Baker.Town.Airfield;
using Hollowmere.Baker.Town.Land;

namespace Hollowmere.Baker.Town.Sea;

/// <summary>
/// The islands that ships sail to, by their asset link. Each grows the fruit it is named after, so that a player knows
/// one from another by its plants as well as by its roof.
/// </summary>
internal sealed class Isles() : ModelFamily(Harbour.Atlas)
{
    /// <summary>
    /// The four islands share this value, so they stay in proportion to one another.
    /// </summary>
    private const float Resolution = .6f;

    private static readonly SKColor Lemon = Gold.Tone(.6f);
    private static readonly SKColor Coconut = Wood.Tone(-.6f);

    public override IEnumerable<Job> Jobs(ContentFolder content) =>
    [
        Model("Port/Islands/BananaBay", BananaBay, Resolution),
        Model("Port/Islands/CoconutCay", CoconutCay, Resolution),
        Model("Port/Islands/LemonIsle", LemonIsle, Resolution),
        Model("Port/Islands/PineapplePoint", PineapplePoint, Resolution),
    ];

    private static void BananaBay(IsoKit kit)
    {
        Archipelago.Island(kit, 150, seed: 1);
        // The points are ordering positions, not drawing origins. The hut is drawn from its corner
        // (-40, -10) and is 60 by 54, so its point (-10, 10) lies near its middle; a corner there
        // could put it on the wrong side of a neighbour.
        kit.BackToFront(
            (V(-62, -48, 0), () => Banana(kit, -62, -48, 1.1f)),
            (V(-10, 10, 0), () => Hut(kit, -40, -10, Coral)),
            (V(62, -40, 0), () => kit.Crate(52, -50, Gold)),
            (V(52, 42, 0), () => Banana(kit, 52, 42, .9f)),
            (V(-62, 56, 0), () => Banana(kit, -62, 56, .8f)));
    }

    private static void CoconutCay(IsoKit kit)
    {
        Archipelago.Island(kit, 150, seed: 2);
        // The small hut is 48 by 44 from (-34, -34), which puts its middle close to the point
        // (-10, -10).
        kit.BackToFront(
            (V(-10, -10, 0), () => Hut(kit, -34, -34, Teal, small: true)),
            (V(-64, 30, 0), () => Palm(kit, -64, 30, lean: 12)),
            (V(62, -58, 0), () => Palm(kit, 62, -58, lean: -10)),
            (V(30, 36, 0), () => Coconuts(kit, 30, 36)),
            (V(-40, 74, 0), () => kit.Boulders(-40, 74, .5f)));
    }

    private static void LemonIsle(IsoKit kit)
    {
        Archipelago.Island(kit, 150, seed: 3);
        kit.BackToFront(
            (V(-52, -44, 0), () => kit.TreeAt(-52, -44, .5f, Leaf, Lemon)),
            (V(-10, 10, 0), () => Hut(kit, -40, -10, Blue)),
            (V(62, -52, 0), () => Stall(kit, 62, -52)),
            (V(52, 44, 0), () => kit.TreeAt(52, 44, .45f, Woods.Lime, Lemon)),
            (V(-66, 58, 0), () => kit.Crate(-76, 48, Lemon)));
    }

    private static void PineapplePoint(IsoKit kit)
    {
        Archipelago.Island(kit, 150, seed: 4);
        // The nine fruits are spread into the same list as the hut and boulders, so that they are
        // ordered together. Columns give x = 8, 38, 68 and rows give y = -4, 26, 56. Each action
        // captures its own x and y, and the cast gives the lambda a type inside the tuple.
        kit.BackToFront(
        [
            (V(-30, -30, 0), () => Hut(kit, -60, -50, Violet)),
            .. from row in Enumerable.Range(0, 3)
               from column in Enumerable.Range(0, 3)
               let x = 8 + (column * 30)
               let y = -4 + (row * 30)
               select (V(x, y, 0), (Action)(() => Pineapple(kit, x, y))),
            (V(-64, 56, 0), () => kit.Boulders(-64, 56, .5f)),
        ]);
    }

    private static void Hut(IsoKit kit, float x, float y, SKColor roof, bool small = false)
    {
        // The door keeps its place and size in both cases, so it has to fit the narrower front of
        // 48.
        var (width, depth) = small ? (48f, 44f) : (60f, 54f);
        kit.Hall(x, y, width, depth, small ? 34 : 40, Cream, new Roof(roof, 26), front: () => kit.Door(x + 22, 0, Wood, 18, 30));
    }

    /// <summary>A broad-leaved plant with a bunch hanging under its leaves.</summary>
    private static void Banana(IsoKit kit, float x, float y, float size) => kit.At(x, y, 0, size: size, draw: () =>
    {
        kit.Cylinder(0, 0, 0, 5, 34, Leaf.Tone(-.7f), taper: .35f);
        // Blades take picture coordinates, so the stem's top at height 34 is projected and the
        // leaf length is multiplied by the kit's scale.
        var crown = kit.Project(V(0, 0, 34));
        // The tone runs through -.2, 0 and .2 in turn, which keeps neighbouring leaves distinct.
        foreach (var (index, degrees) in new[] { -150, -105, -60, -20, 20, 60, 105, 150 }.Index())
            kit.Blade(crown.X, crown.Y, 40 * kit.Scale, degrees, Leaf.Tone((index % 3 * .2f) - .2f), .75f);

        // The bunch hangs in front of the stem, where the leaves don't hide it.
        foreach (var (index, dz) in new[] { 30f, 24f, 18f }.Index())
            kit.Blob(V(7, 7, dz), V(6.5f - index, 6.5f - index, 5), Gold, gloss: .5f);
    });

    /// <summary>A leaning trunk in two pieces, crowned with drooping fronds and a cluster of nuts.</summary>
    private static void Palm(IsoKit kit, float x, float y, float lean)
    {
        var bark = Wood.Tone(-.3f);
        // Adding to x what is taken from y moves a point straight sideways on the screen, so a
        // positive lean goes right. The bend takes only .3 of the lean at about half the height,
        // which curves the trunk: a lean of 12 shifts it by 3.6, then 12.
        var (foot, bend, top) = (V(x, y, 0), V(x + (lean * .3f), y - (lean * .3f), 36), V(x + lean, y - lean, 68));
        // The first piece ends at 4.6, the width at which the second starts, so the joint shows no
        // step.
        kit.Rod(foot, bend, 5.5f, bark, 4.6f);
        kit.Rod(bend, top, 4.6f, bark, 3.6f);
        // The nuts are drawn before the fronds, which then hang over them.
        foreach (var (dx, dy) in new[] { (-4f, 4f), (4f, 4f), (0f, -2f) })
            kit.Ball(top.X + dx, top.Y + dy, top.Z - 6, 4.6f, Coconut);

        var crown = kit.Project(top);
        foreach (var (index, degrees) in new[] { -135, -100, -65, -30, 0, 30, 65, 100, 135 }.Index())
            kit.Blade(crown.X, crown.Y, 46 * kit.Scale, degrees, Leaf.Tone((index % 2 * .3f) - .15f), .42f);
    }

    private static void Coconuts(IsoKit kit, float x, float y)
    {
        // Four nuts lie on the ground and the fifth rests on them at height 13. With radius 5.5
        // and centres at 5, the lower ones sink in by half a unit.
        foreach (var (dx, dy, dz) in new[] { (-6f, -4f, 5f), (6f, -6f, 5f), (-4f, 8f, 5f), (8f, 6f, 5f), (1f, 1f, 13f) })
            kit.Ball(x + dx, y + dy, dz, 5.5f, Coconut);
    }

    /// <summary>A counter of squeezed lemons under a parasol.</summary>
    private static void Stall(IsoKit kit, float x, float y)
    {
        kit.Box(x - 16, y - 10, 0, 32, 20, 18, White, round: 2);
        // The counter's top is at 18, so a lemon of radius 4.5 centred at 22 sits just into it
        // rather than floating.
        kit.Ball(x - 6, y, 22, 4.5f, Lemon);
        kit.Ball(x + 5, y - 2, 22, 4.5f, Lemon);
        kit.Rod(V(x, y, 18), V(x, y, 46), 1.3f, White);
        kit.Blob(V(x, y, 44), V(24, 24, 11), Lemon, gloss: .2f, skin: Yard.Gores(Lemon, White), from: 0);
    }

    /// <summary>A fruit on a rosette of spiky leaves, with its crown.</summary>
    private static void Pineapple(IsoKit kit, float x, float y) => kit.At(x, y, 0, size: .9f, draw: () =>
    {
        // The rosette is drawn before the fruit, so that the body hides where the leaves meet.
        var ground = kit.Project(V(0, 0, 2));
        foreach (var degrees in new[] { -120, -80, 80, 120 })
            kit.Blade(ground.X, ground.Y, 22 * kit.Scale, degrees, Leaf.Tone(-.3f), .35f);

        // The skin is a checkerboard: the angle round the fruit and the height each become a whole
        // number, and an even sum is orange. A normal of (1, 0, 0) gives 9 + 5 = 14, so orange;
        // one step up or round turns it gold.
        kit.Blob(V(0, 0, 13), V(7, 7, 10), Orange.Mix(Gold, .5f), gloss: .3f,
            skin: normal => ((int)((Atan2(normal.Y, normal.X) + PI) * 3) + (int)((normal.Z + 1) * 5)) % 2 == 0 ? Orange : Gold);
        // The body reaches from 3 to 23, so leaves rooted at 22 grow out of its top.
        var crown = kit.Project(V(0, 0, 22));
        foreach (var degrees in new[] { -40, -18, 0, 18, 40 })
            kit.Blade(crown.X, crown.Y, 15 * kit.Scale, degrees, Leaf.Tone(-.1f), .38f);
    });
}
