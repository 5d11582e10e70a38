/*
 * Draws a chalet with a steep roof over low walls, a balcony, a chimney and a woodpile.
 */
namespace Hollowmere.Baker.Town.Houses;

internal sealed class Chalet() : Building(Atlases.Houses, 2, 2)
{
    protected override void Draw(IsoKit kit)
    {
        kit.Pad(2, 2, Lawn);
        kit.Patch(66, 140, 36, 50, Stone.Tone(.8f));
        kit.FirAt(166, 34, .8f);
        kit.Turned(() => kit.Hall(26, 26, 110, 116, 26, Wood, new Roof(Soil.Mix(Coral, .35f), 104), side: () =>
        {
            kit.Door(84, 1, Red, 20, 36);
            kit.Windows(52, 116, 2, 12, 13, 16, flowers: true);
            // The pane is a smaller triangle inside the white one, whose edge is left as the
            // frame.
            kit.Relief(SvgPath("M58 56H110L84 104z"), White, 1.5f, () => kit.Pane(SvgPath("M63 59H105L84 98z")));
        }));
        // The balcony starts at y 136, where the turned hall ends (26 + 110), and its top at 51
        // carries the railing.
        kit.Box(48, 136, 47, 72, 16, 4, Wood.Tone(.7f));
        kit.Railing(V(50, 150, 51), V(118, 150, 51), White, 13);
        kit.Chimney(106, 52, 92, 44, Stone);

        kit.Woodpile(146, 126, 30, 5.5f);
        kit.Rock(34, 168, 12);
        kit.Bush(126, 172, 11, Red);
        kit.FirAt(172, 174, .38f);
    }
}
