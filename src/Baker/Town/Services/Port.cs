/*
 * Draws a harbour with a lighthouse, hall, containers and crane, and bakes the lighthouse lens as
 * a separate sprite. Port.Draw starts at the back corner and ends at the waterfront; Lighthouse,
 * Container and Crane place their parts relative to the x and y they receive. Ruins darken the
 * lamp room, drop the lamp anchor and bring down the crane's boom.
 */
namespace Hollowmere.Baker.Town.Services;

/// <summary>The harbour. Its quay, along the front left edge, faces the sea.</summary>
internal sealed class Port() : Building(Atlases.Services, 4, 3)
{
    protected override bool HasRuin => true;

    protected override void Draw(IsoKit kit)
    {
        // Pad takes the x count first, so the 4 by 3 building passes 3, 4.
        kit.Pad(3, 4, Paving);
        kit.Patch(18, 18, 104, 100, Lawn, 20);
        kit.Patch(8, 310, 284, 86, Wood.Tone(.4f));
        for (var x = 20; x < 290; x += 12)
            kit.Markings(SvgPath($"M{x} 311v84"), Line(Soil.Alpha(.45f), 1));

        Lighthouse(kit, 68, 68);
        kit.Hall(140, 60, 130, 116, 82, White, new Roof(Solar.Tone(.6f), 46),
            front: () =>
            {
                kit.Door(205, 1, Coral, 24, 42);
                kit.Windows(166, 246, 2, 20, shutters: Blue);
            },
            side: () =>
            {
                kit.Windows(92, 146, 2, 20, shutters: Blue);
                kit.Plaque(120, 86, 20, Coral, () => kit.Canvas.DrawPath(
                    SvgPath("M0 -4V6M-3 -2h6M-5.5 2Q-4 6 0 6T5.5 2M0 -4a1.3 1.3 0 1 0 -.1 0"), Line(Solar, 1.5f)));
            });
        kit.Dormer(186, 174, 92, Solar.Tone(.6f));
        Container(kit, 196, 216, 0, Coral);
        Container(kit, 196, 254, 0, Teal);
        // Rests across both lower boxes, which are 30 high and must be drawn first: it spans y 232
        // to 266, over their gap at 250 to 254.
        Container(kit, 196, 232, 30, Gold);
        Crane(kit, 70, 264);

        kit.Barrel(224, 330, Wood);
        kit.Crate(244, 326, kit.IsRuined ? null : Gold);
        for (var x = 24; x < 290; x += 84)
        {
            kit.Cylinder(x, 386, 0, 6, 14, Slate.Tone(.6f));
            kit.Dome(x, 386, 14, 8, 5, White);
        }

        // Lies 74 units beyond the quay's edge at y 396.
        kit.Anchor("berth", 150, 470);
        kit.Anchor("marker", 170, 190, 150);
    }

    private static void Lighthouse(IsoKit kit, float x, float y)
    {
        kit.Cylinder(x, y, 0, 42, 10, Stone);
        // Each band tapers by 8%, from 36 to 33.1, to meet the next one's 33.2, so radius step and
        // taper must change together. Five bands of 32 from z 10 end at 170, where the gallery
        // starts.
        for (var band = 0; band < 5; band++)
            kit.Cylinder(x, y, 10 + band * 32, 36 - band * 2.8f, 32, band % 2 == 0 ? Red : White, taper: .08f, bevel: 0);
        kit.Front(y + 34, () => kit.Door(x + 8, 10, Blue, 16, 28));
        kit.Cylinder(x, y, 170, 32, 6, White);
        kit.Cylinder(x, y, 176, 18, 26, kit.IsRuined ? Slate : Gold.Tone(.9f));
        kit.Hoop(x, y, 186, 18, White, 2);
        if (!kit.IsRuined)
            kit.Anchor("lamp", x + 12, y + 12, 194);
        kit.Cone(x, y, 202, 25, 22, Red);
        kit.Ball(x, y, 226, 4, Gold);
    }

    private static void Container(IsoKit kit, float x, float y, float z, SKColor colour)
    {
        kit.Box(x, y, z, 76, 34, 30, colour);
        kit.Front(y + 34, () =>
        {
            // Front draws in x and height on the plane y + 34; the last rib is at x + 64.
            for (var rib = x + 8; rib < x + 72; rib += 8)
                kit.Canvas.DrawLine(rib, z + 4, rib, z + 25, Line(kit.Shade(colour, -.7f), 1.8f));
        });
    }

    private static void Crane(IsoKit kit, float x, float y)
    {
        // Stay, boom, cable, load and ball hang from this one point. Intact, it is (60, 368, 156),
        // above the quay; in ruins it drops to z 24 and the load is left out.
        var tip = kit.IsRuined ? V(x + 20, y + 90, 24) : V(x - 10, y + 104, 156);
        kit.Box(x - 28, y - 28, 0, 56, 56, 10, Slate.Tone(1), 8);
        kit.Lattice(x, y, 10, 19, 14, 70, Orange, White);
        kit.Pod(x - 22, y - 28, 44, 52, 34, Gold, z: 80, round: 8, side: () => kit.Window(y, 90, 24, 16));
        kit.Rod(V(x, y - 14, 114), V(x, y - 14, 146), 2.6f, Orange);
        kit.Rod(V(x, y - 14, 146), tip, 1, Slate);
        kit.Rod(V(x, y + 22, 96), tip, 5, Orange, 3);
        if (kit.IsRuined)
            return;

        kit.Crate(tip.X - 11, tip.Y - 11, z: 50);
        kit.Rod(tip, tip with { Z = 68 }, .9f, Slate);
        kit.Ball(tip.X, tip.Y, tip.Z, 5.5f, Red);
    }
}

/// <summary>The lens of the lighthouse's lamp, face on. The town turns it about the upright.</summary>
internal sealed class PortLamp() : PictureFamily(Atlases.Services)
{
    private const int Width = 46;
    private const int Height = 38;

    public override IEnumerable<Job> Jobs(ContentFolder content) =>
    [
        Sprite("Buildings/Port/Lamp", () => Picture.Draw(Width, Height, canvas =>
        {
            var lens = RoundRect(4, 4, Width - 8, Height - 8, 8);
            canvas.DrawPath(lens, Radial(Width / 2f, Height / 2f, 19, Snow, Gold.Tone(.7f), Gold));
            for (var ridge = 11; ridge < Height - 6; ridge += 6)
                canvas.DrawLine(8, ridge, Width - 8, ridge, Line(Gold.Tone(-.25f).Alpha(.6f), 1.6f));
            // Drawn last so that the outline covers the gradient's edge.
            canvas.DrawPath(lens, Line(Slate.Alpha(.7f), 3));
        })),
    ];
}
