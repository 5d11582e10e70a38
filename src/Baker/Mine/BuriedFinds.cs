/*
 * Paints one find half sunk in a tile of a given colour. MineArt pairs each of the Keys with each
 * of the Hosts and calls Draw, which paints the pocket, lets DrawFind add the find, and covers its
 * lower part with a crust. The finds are drawn in the same 84-unit square as the pocket, so their
 * coordinates have to agree with it.
 */
using static Hollowmere.Baker.Interface.UiInk;

namespace Hollowmere.Baker.Mine;

/// <summary>
/// The finds of the drilling board as they lie inside a tile that is still whole: half sunk in a pocket of the tile's own
/// dirt or stone, so that a player sees what is worth digging for before the find is freed.
/// </summary>
internal static class BuriedFinds
{
    /// <summary>
    /// The coordinates below are written for this size and do not follow it if it changes.
    /// </summary>
    private const float Size = 84;

    /// <summary>The names of the finds' pools on the board: the kinds of treasure, and the minerals by product.</summary>
    public static IReadOnlyList<string> Keys { get; } =
        ["Coins", "MessageInBottle", "TreasureChest", "CashChest", "IronOre", "Coal", "NaturalGas", "CrudeOil"];

    /// <summary>
    /// The name becomes part of the sprite's name and the colour tints the pocket and crust, so it
    /// should match the tile of that name in MineArt.
    /// </summary>
    public static IReadOnlyList<(string Name, SKColor Host)> Hosts { get; } = [("Dirt", Soil), ("Stone", Stone)];

    /// <summary>
    /// The find is painted between pocket and crust, all clipped to the pocket, which spans 6 to 78
    /// across and 14 to 74 down.
    /// </summary>
    public static Picture Draw(string key, SKColor host) => Piece(Size, Size, c =>
    {
        var pocket = Oval(42, 44, 36, 30);
        c.DrawPath(pocket, Fill(host.Tone(-1.5f).Alpha(.9f)).Blur(1.5f));
        c.Within(pocket, () =>
        {
            DrawFind(c, key);

            // The lower part of the find is still held by the tile.
            var crust = SvgPath("M0 60Q20 50 40 58T84 54L84 84L0 84Z");
            // The crust's path runs on to the picture's lower corners. They lie outside the
            // pocket, so the clip leaves only its wavy top of the line drawn next.
            c.DrawPath(crust, Fill(host.Tone(-.2f)));
            c.DrawPath(crust, Line(host.Tone(.9f).Alpha(.7f), 3));
            foreach (var (x, y, r) in (ReadOnlySpan<(float, float, float)>)[(18, 68, 4), (50, 72, 5), (68, 64, 3.5f)])
                c.DrawPath(Oval(x, y, r * 1.3f, r), Fill(host.Tone(-1.1f).Alpha(.8f)));
        });
        // Drawn after the clip has ended, so that the rim keeps its full width and covers the cut
        // edges.
        c.DrawPath(pocket, Line(host.Tone(-2.2f).Alpha(.7f), 2.5f));
    });

    /// <summary>
    /// The key has to match a case exactly.
    /// </summary>
    private static void DrawFind(SKCanvas c, string key)
    {
        switch (key)
        {
            case "Coins":
                // The last coin is the highest and overlaps the two before it, so the order makes
                // the pile.
                foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(28, 46), (54, 42), (40, 34)])
                    Coin(c, x, y);
                break;
            case "TreasureChest":
                Chest(c, Wood, Gold);
                break;
            case "CashChest":
                Chest(c, Violet, Gold);
                break;
            case "MessageInBottle":
                Bottle(c);
                break;
            case "IronOre":
                Nuggets(c, Road, Coral.Tone(-1f));
                break;
            case "Coal":
                Nuggets(c, Slate.Tone(-2f), Slate.Tone(.6f));
                break;
            case "NaturalGas":
                foreach (var (x, y, r) in (ReadOnlySpan<(float, float, float)>)[(30, 44, 13), (52, 36, 10), (56, 54, 8)])
                {
                    // The light's centre is a third of the radius up and to the left: for the
                    // first bubble, about 25.7, 39.7 instead of 30, 44.
                    c.DrawPath(Disc(x, y, r), Radial(x - r / 3, y - r / 3, r * 1.3f, Snow.Alpha(.8f), Glass.Alpha(.7f), Blue.Alpha(.5f)));
                    c.DrawPath(Disc(x, y, r), Line(Blue.Tone(-.8f).Alpha(.8f), 2));
                }

                break;
            // CrudeOil arrives here, as does any key without a case of its own, so a new key needs
            // a case to get its own picture.
            default:
                var drop = SvgPath("M42 16C54 34 62 42 62 52A20 20 0 0 1 22 52C22 42 30 34 42 16Z");
                c.DrawPath(drop, Linear(0, 16, 0, 72, Slate.Tone(-1f), Navy.Tone(-2f)));
                c.DrawPath(Oval(34, 44, 4, 8), Fill(Snow.Alpha(.6f)));
                break;
        }
    }

    private static void Coin(SKCanvas c, float x, float y)
    {
        // A darker copy 2 units lower shows below the face as the coin's thickness.
        c.DrawPath(Oval(x, y + 2, 14, 9), Fill(Gold.Tone(-1.6f)));
        c.DrawPath(Oval(x, y, 14, 9), Linear(x, y - 9, x, y + 9, Gold.Tone(.8f), Gold));
        c.DrawPath(Oval(x, y, 8, 5), Line(Gold.Tone(-1f), 2));
    }

    private static void Chest(SKCanvas c, SKColor body, SKColor band)
    {
        var box = RoundRect(16, 26, 52, 34, 7);
        c.DrawPath(box, Linear(0, 26, 0, 60, body.Tone(.6f), body.Tone(-.6f)));
        c.DrawPath(SvgPath("M16 38H68"), Line(body.Tone(-1.8f), 3));
        foreach (var x in (ReadOnlySpan<float>)[26, 58])
            c.DrawPath(RoundRect(x - 3, 26, 6, 34, 2), Fill(band));
        c.DrawPath(RoundRect(37, 34, 10, 12, 3), Fill(band.Tone(-.6f)));
        // The outline comes last, to cover the ends of the bands.
        c.DrawPath(box, Line(body.Tone(-2f), 2.5f));
    }

    private static void Bottle(SKCanvas c)
    {
        // The bottle is laid out level and turned as a whole: the cork rises to a height of about
        // 29 while the base sinks towards the crust. Without the restore, the crust would be
        // tilted too.
        c.Save();
        c.RotateDegrees(-28, 42, 44);
        var glass = Go.Mix(Glass, .55f);
        c.DrawPath(RoundRect(18, 32, 36, 22, 10), Fill(glass.Alpha(.9f)));
        c.DrawPath(RoundRect(52, 37, 14, 12, 4), Fill(glass.Tone(-.4f).Alpha(.9f)));
        c.DrawPath(RoundRect(64, 38, 8, 10, 3), Fill(Wood));
        // The paper goes over the glass, which is nearly opaque and would hide it.
        c.DrawPath(RoundRect(26, 38, 18, 10, 3), Fill(Paper));
        c.DrawPath(RoundRect(22, 35, 24, 4, 2), Fill(Snow.Alpha(.6f)));
        c.Restore();
    }

    private static void Nuggets(SKCanvas c, SKColor rock, SKColor fleck)
    {
        SKPoint[][] lumps =
        [
            [new(16, 44), new(26, 30), new(40, 34), new(42, 50), new(26, 56)],
            [new(40, 36), new(54, 24), new(68, 32), new(66, 50), new(48, 52)],
        ];
        foreach (var lump in lumps)
        {
            var shape = Polygon(lump);
            // The gradient spans the height of both lumps, 24 to 56, so that they share one light.
            c.DrawPath(shape, Linear(0, 24, 0, 56, rock.Tone(.7f), rock.Tone(-.6f)));
            c.DrawPath(shape, Line(rock.Tone(-1.6f), 2));
        }

        // Two flecks lie on the first lump and three on the second; they have to move with the
        // corners above.
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(26, 42), (34, 48), (54, 34), (60, 44), (48, 44)])
            c.DrawPath(Disc(x, y, 3), Fill(fleck));
    }
}
