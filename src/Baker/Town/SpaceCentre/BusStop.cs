/*
 * Draws a bus shelter, its sign and a bush. The shelter is laid out inside Turned, which swaps x
 * and y, so its 112-long back wall runs along y. Nothing here reads kit.IsRuined, so the calls are
 * the same for a ruin.
 */
namespace Hollowmere.Baker.Town.SpaceCentre;

internal sealed class BusStop() : Building(Atlases.SpaceCentre, 2, 1)
{
    protected override bool HasRuin => true;

    protected override void Draw(IsoKit kit)
    {
        kit.Pad(1, 2, Paving);
        kit.Turned(() =>
        {
            kit.Pod(24, 18, 112, 6, 60, White, round: 3, front: () => kit.Windows(54, 108, 2, 18, 44, 32));
            kit.Bench(80, 44, 1.3f);
            kit.Rod(V(26, 56, 0), V(26, 56, 60), 2.4f, Coral);
            kit.Rod(V(134, 56, 0), V(134, 56, 60), 2.4f, Coral);
            // A hall with walls only 3 high serves as the roof.
            kit.Hall(22, 16, 116, 38, 3, White, new Roof(Teal, 12, Pitch.Barrel, Cover.Seams), z: 62, cladding: Cladding.Plaster);
        });
        kit.Rod(V(66, 170, 0), V(66, 170, 62), 2, White);
        kit.Front(173, () => kit.Plaque(68, 70, 16, Coral, () =>
        {
            kit.Canvas.DrawRoundRect(-4.5f, -5.5f, 9, 10, 2, 2, Fill(Teal));
            kit.Canvas.DrawRect(-3.2f, -3.8f, 6.4f, 3.6f, Fill(White));
            kit.Canvas.DrawPath(SvgPath("M-2.6 4.5v1M2.6 4.5v1"), Line(Navy, 1.8f));
        }));
        kit.Bush(28, 170, 11, Gold);
    }
}
