/*
 * Draws a trading hall with a glass dome and, before it, a low warehouse with two loading doors
 * and a truck yard. TradingHall runs first because the warehouse stands in front of it. The rest
 * of Draw names anchor points around the yard. A ruin lacks the round roof sign and its stand.
 */
namespace Hollowmere.Baker.Town.Services;

internal sealed class TradeExchange() : Building(Atlases.Services, 4, 3)
{
    protected override bool HasRuin => true;

    protected override void Draw(IsoKit kit)
    {
        kit.Pad(3, 4, Paving);
        kit.Patch(120, 292, 162, 92, Road, 12);
        // The lines bound two bays, 130 to 200 and 200 to 270; the truck anchors stand at their
        // middles, 165 and 235.
        kit.Markings(SvgPath("M130 296v70M200 296v70M270 296v70"), Line(White, 3));
        kit.Patch(20, 310, 84, 72, Lawn, 16);
        TradingHall(kit);

        kit.Block(116, 200, 160, 88, 66, Cream, cladding: Cladding.Boards,
            front: () =>
            {
                kit.RollerDoor(162, 50, 46, Orange);
                kit.RollerDoor(232, 50, 46, Teal);
            },
            side: () => kit.Window(246, 24, 44, 22));
        kit.FlatRoof(116, 200, 160, 88, 66, Orange, Stone.Tone(.8f), 8);
        kit.SolarPanel(130, 272, 80, 60, 44, 25);
        kit.SolarPanel(202, 272, 80, 60, 44, 25);

        kit.Crate(60, 244, Leaf);
        kit.Crate(84, 270, Red);
        kit.Bush(42, 336, 14, Gold);
        kit.Flag(78, 352, 0, Orange, 74);
        kit.Anchor("truck1", 165, 336);
        kit.Anchor("driver", 146, 316);
        kit.Anchor("pallet", 240, 326);
        kit.Anchor("clerk", 92, 300);
        // Names count from 1, so hold 0 gives lamp1 and crates1; x runs 136, 188, 240.
        for (var hold = 0; hold < 3; hold++)
        {
            kit.Anchor($"lamp{hold + 1}", 136 + 52 * hold, 292, 60);
            kit.Anchor($"crates{hold + 1}", 136 + 52 * hold, 300);
        }

        kit.Anchor("truck2", 235, 336);
        kit.Anchor("marker", 150, 200, 170);
    }

    private static void TradingHall(IsoKit kit)
    {
        kit.Pod(30, 30, 236, 164, 112, White, round: 22,
            front: () =>
            {
                kit.Door(76, 1, Teal, 30, 48);
                kit.Windows(82, 214, 3, 66, 54, 32);
            },
            side: () =>
            {
                kit.Windows(82, 146, 2, 14, 50, 36);
                kit.Windows(82, 146, 2, 66, 50, 32);
            });
        kit.FlatRoof(30, 30, 236, 164, 112, Teal, round: 26);
        // Fittings on this roof start at 122, 10 above the wall height passed to FlatRoof.
        kit.Cylinder(110, 108, 122, 64, 8, White);
        kit.GlassDome(110, 108, 130, 60, 50);
        if (kit.IsRuined)
            return;

        kit.Cylinder(220, 120, 122, 14, 12, White);
        // Upright puts the origin at the sign's centre. With radius 34 its foot is at 132, sunk 2
        // into the stand, which ends at 134.
        kit.Upright(V(220, 120, 166), 34, () =>
        {
            kit.Slab(Disc(0, 0, 34), Gold, 9);
            kit.Canvas.DrawCircle(0, 0, 27, Line(Orange, 2));
            kit.Slab(SvgPath("M-17 4h20v-5l15 10l-15 10v-5h-20zM17 -4h-20v5l-15 -10l15 -10v5h20z"), White, 1.5f);
        });
    }
}
