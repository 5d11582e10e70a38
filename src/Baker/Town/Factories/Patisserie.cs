/*
 * Stacks three tiers round one vertical axis, each starting where the one below ends: 7 + 70 = 77,
 * 77 + 46 = 123, 123 + 32 = 155. A change in one height must therefore be carried into every z
 * above it. Berries are laid on a tier before the next is painted, so the next tier hides those
 * behind it.
 */
namespace Hollowmere.Baker.Town.Factories;

/// <summary>A shop built as a tiered cake.</summary>
internal sealed class Patisserie() : Building(Atlases.Factories, 3, 3)
{
    private const float Axis = 126;

    protected override void Draw(IsoKit kit)
    {
        kit.Pad(3, 3, Paving);
        kit.Cylinder(Axis, Axis, 0, 104, 7, White, bevel: 4);
        Tier(kit, 7, 94, 70, Soil.Tone(-.1f), Pink.Tone(.4f));
        kit.Front(Axis + 92, () => kit.Door(Axis + 2, 7, Teal, 28, 44));
        kit.Side(Axis + 92, () => kit.Window(Axis + 2, 20, 36, 28, arch: true));
        // This window faces the corner between front and side. Its point is 67 * √2 = 94.8 from
        // the axis, just outside the tier's radius of 94, and its horizontal direction is the
        // tangent there.
        kit.Plane(V(Axis + 67, Axis + 67, 0), Vector3.Normalize(V(1, -1, 0)), Vector3.UnitZ, () =>
            kit.Window(0, 22, 34, 28, arch: true));
        Berries(kit, 77, 80, .42f, Red);
        Tier(kit, 77, 62, 46, Cream, White);
        kit.Front(Axis + 61, () => kit.Porthole(Axis + 6, 94, 9));
        kit.Side(Axis + 61, () => kit.Porthole(Axis + 6, 94, 9));
        Berries(kit, 123, 50, .62f, Violet);
        Tier(kit, 123, 36, 32, Pink, Soil.Tone(-.1f));
        kit.Cylinder(Axis, Axis, 155, 6, 34, Teal);
        kit.Hoop(Axis, Axis, 170, 6, White, 4);
        kit.Blob(V(Axis, Axis, 199), V(6, 6, 11), Gold, 1);
        kit.Anchor("chimney", Axis, Axis, 210);

        kit.Topiary(262, 64, Pink);
        kit.Topiary(64, 262, Pink);
        kit.Rod(V(150, 268, 0), V(150, 268, 22), 2, White);
        kit.Upright(V(150, 270, 36), 17, () => kit.Slab(Disc(0, 0, 17).Op(Disc(0, 0, 6), SKPathOp.Difference), Pink, 6));
        kit.Parasol(256, 214, Teal);
        kit.Anchor("worker", 200, 250);
    }

    private static void Tier(IsoKit kit, float z, float radius, float height, SKColor sponge, SKColor icing)
    {
        kit.Cylinder(Axis, Axis, z, radius, height - 8, sponge);
        kit.Shadowless(() =>
        {
            // Drips of icing lie about 19 units apart on any tier, since the angle step is 19 /
            // radius. A radius of 94 gives 15 drips and 36 gives 6, enough for the visible side.
            // Odd ones hang 5 lower.
            foreach (var (index, angle) in Enumerable.Range(0, (int)(radius / 6)).Select(i => -.7f + i * 19 / radius).Index())
                kit.Blob(V(Axis + (radius - 3) * Cos(angle), Axis + (radius - 3) * Sin(angle), z + height - 11),
                    V(7, 7, 7 + index % 2 * 5), icing);
        });
        // Painted last to hide the upper halves of the drips. It starts 3 below the top of the
        // sponge, so no gap shows.
        kit.Cylinder(Axis, Axis, z + height - 11, radius + 3, 11, icing, bevel: 6);
    }

    private static void Berries(IsoKit kit, float z, float radius, float step, SKColor colour)
    {
        // The step must be positive or the loop never ends; .42 gives 11 berries.
        for (var angle = -1.3f; angle < 3; angle += step)
            kit.Blob(V(Axis + radius * Cos(angle), Axis + radius * Sin(angle), z + 5), new Vector3(7), colour, 1);
    }
}
