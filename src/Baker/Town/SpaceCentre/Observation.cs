/*
 * Draws a round, domed building that grows with its stage. Draw works out the drum's radius and
 * height first and places door, porthole, trim, dome and telescope from them, so they follow as it
 * grows. The ruined picture goes without the telescope.
 */
namespace Hollowmere.Baker.Town.SpaceCentre;

internal sealed class Observation() : StagedBuilding(size: 2, stages: 2)
{
    protected override void Draw(IsoKit kit, int stage)
    {
        const float axis = 92;
        // Stage 1 gives radius 49 and height 54, stage 2 gives 58 and 90. The glass ring spans
        // heights 58 to 78, so it needs the taller drum.
        var (radius, height) = (40 + stage * 9, 18 + stage * 36);
        kit.Pad(2, 2, Lawn);
        kit.Patch(78, 130, 40, 60, Paving);
        kit.Cylinder(axis, axis, 0, radius + 5, 10, Stone);
        kit.Cylinder(axis, axis, 10, radius, height - 10, White);
        kit.Front(axis + radius - 1, () => kit.Door(axis + 8, 4, Coral, 20, 36));
        kit.Side(axis + radius - 1, () => kit.Porthole(axis + 10, 30, 8));
        if (stage == 2)
            kit.GlassRing(axis, axis, 58, radius + 1, 20, .4f);

        kit.Cylinder(axis, axis, height, radius + 6, 7, Coral);
        kit.Blob(V(axis, axis, height + 7), new Vector3(radius), Teal, .8f, n =>
            Abs(n.X + n.Y * .25f) < .24f && n.Y > -.1f ? Navy : Teal, from: 0);
        if (!kit.IsRuined)
            Telescope(kit, V(axis - 8, axis + radius * .62f, height + radius * .8f), 20 + stage * 20, 5 + stage * 4);

        kit.Bush(170, 60, 12, White);
        kit.Bush(36, 166, 12, Violet);
        if (stage == 2)
            kit.Upright(V(164, 164, 20), 18, () => kit.Slab(Disc(0, 0, 18).Op(Disc(9, 5, 15), SKPathOp.Difference), Gold));
    }

    private static void Telescope(IsoKit kit, Vector3 mount, float length, float radius)
    {
        // Normalized so that the lengths below are true distances: the tube, 8 units of collar,
        // then 1 of lens.
        var aim = Vector3.Normalize(V(-.3f, .8f, .7f));
        kit.Drum(mount, mount + aim * length, radius * .8f, White, radius);
        kit.Drum(mount + aim * length, mount + aim * (length + 8), radius + 2, Gold);
        kit.Shadowless(() => kit.Drum(mount + aim * (length + 8), mount + aim * (length + 9), radius - 1, Blue));
    }
}
