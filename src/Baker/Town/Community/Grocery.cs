/*
 * Draws the grocery, a barrel-roofed hall with a giant red fruit on top, and then its goods in
 * front.
 */
namespace Hollowmere.Baker.Town.Community;

internal sealed class Grocery() : Building(Atlases.Community, 2, 2)
{
    protected override void Draw(IsoKit kit)
    {
        kit.Pad(2, 2, Paving);
        // Turned swaps x and y: the hall covers x 26 to 148 and y 24 to 126, which is why the
        // awning hangs at 126.
        kit.Turned(() => kit.Hall(24, 26, 102, 122, 70, Lawn.Tone(1.5f), new Roof(Orange, 40, Pitch.Barrel, Cover.Seams),
            front: () => kit.Windows(52, 98, 2, 18, 24, 26),
            side: () =>
            {
                kit.Window(66, 18, 50, 26);
                kit.Door(122, 1, Red, 20, 40);
                kit.Sign(88, 84, 17, "Products/Carrot", Pine);
            }));
        kit.Blob(V(87, 66, 136), V(29, 29, 26), Red, 1);
        kit.Rod(V(87, 66, 158), V(90, 63, 172), 2.2f, Soil);
        // Blade takes canvas coordinates, so the point on the stem is projected first.
        var stalk = kit.Project(89, 64, 166);
        kit.Blade(stalk.X, stalk.Y, 40, 62, Leaf);

        kit.Box(28, 130, 0, 78, 26, 8, Pine);
        foreach (var (index, colour) in new[] { Red, Gold, Lawn }.Index())
            kit.Crate(30 + index * 26, 134, colour, 6);
        kit.Awning(28, 126, 62, 118, Pine, 16);
        kit.Barrel(170, 60, Wood, 11, Orange);
        kit.Crate(160, 96, Violet);
        kit.Sack(168, 152, Red, Orange);
        kit.Blob(V(52, 174, 8), V(13, 10, 9), Pine, .7f, Yard.Gores(Pine, Lawn));
    }
}
