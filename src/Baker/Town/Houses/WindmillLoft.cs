/*
 * Draws a windmill with a brick ground floor, a railed gallery and a narrowing tower with a cap.
 * Draw builds it upward, each level starting near the height where the one below ends. The sails
 * follow the railings and the cap because they turn in front of both.
 */
namespace Hollowmere.Baker.Town.Houses;

internal sealed class WindmillLoft() : Building(Atlases.Houses, 2, 2)
{
    protected override void Draw(IsoKit kit)
    {
        kit.Pad(2, 2, Lawn);
        kit.Patch(64, 130, 36, 60, Paving);
        kit.Block(32, 32, 100, 100, 54, Brick,
            front: () =>
            {
                kit.Door(82, 1, Blue, 20, 36);
                kit.Windows(50, 114, 2, 16, 12, 18);
            },
            side: () => kit.Window(82, 16, 26, 22, shutters: Blue, flowers: true));
        kit.Box(22, 22, 54, 120, 120, 6, Wood.Tone(.5f), 6);
        kit.Box(44, 44, 60, 76, 76, 92, Blue.Tone(1.1f), 10, 2, .3f);
        // The tower's walls lean inward, so the higher opening needs a plane further in: 116 for
        // the window, 110 for the porthole.
        kit.Side(116, () => kit.Window(84, 78, 16, 24, arch: true));
        kit.Side(110, () => kit.Porthole(82, 126, 7));
        kit.Railing(V(139, 25, 60), V(139, 139, 60), White, 12);
        kit.Railing(V(25, 139, 60), V(139, 139, 60), White, 12);
        kit.Turned(() => kit.Hall(52, 54, 62, 56, 12, White, new Roof(Violet, 32, Pitch.Gambrel), z: 150));
        // The hub is centred on the cap at x 82 and stands 12 in front of its wall at y 114.
        kit.Sails(V(82, 126, 166), 76);

        kit.FlowerBed(168, 76, Red, turn: true);
        kit.Bush(34, 166, 12, Gold);
        kit.FlowerBed(142, 168, Gold);
    }
}
