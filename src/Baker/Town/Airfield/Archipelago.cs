/*
 * Bakes the global map's models and its wave sprite. Island lays down shallows, sand and lawn;
 * HomeIsland adds roads and woods, Islet boulders or trees, and Town a crossing with houses and
 * trees. The Home pictures hold a town without an island, while the Town pictures draw an island
 * first and the town on it. The lawn lies at height 4, which the roads and houses must match. A
 * town's houses and trees go to BackToFront together, as pairs of place and drawing, so that they
 * can overlap correctly.
 */
using Hollowmere.Baker.Town.Land;

namespace Hollowmere.Baker.Town.Airfield;

/// <summary>The global map: the player's island, the towns in three sizes, and what lies in the sea between them.</summary>
internal sealed class Archipelago() : ModelFamily("GlobalMap")
{
    private const float Resolution = .7f;

    private static readonly SKColor[] Roofs = [Coral, Blue, Gold, Violet, Teal, Red];

    /// <summary>Where the houses of a town stand, in the order in which it grows.</summary>
    private static readonly (float X, float Y)[] Plots = [(-28, -22), (34, -30), (-30, 40), (32, 30), (-74, 4), (0, -74), (-58, -58)];

    public override IEnumerable<Job> Jobs(ContentFolder content) =>
    [
        Model("GlobalMap/Island", HomeIsland, Resolution),
        .. Enumerable.Range(1, 3).SelectMany(size => new[]
        {
            Model($"GlobalMap/Home{size}", kit => kit.At(0, 0, 0, () => Town(kit, size, firstRoof: 0), 1.15f), Resolution),
            Model($"GlobalMap/Town{size}", kit =>
            {
                Island(kit, 128, size);
                Town(kit, size, firstRoof: size);
            }, Resolution),
            Model($"GlobalMap/Islet{size}", kit => Islet(kit, size), Resolution),
        }),
        Sprite("GlobalMap/Waves", () => Picture.Draw(130, 44, canvas => canvas.DrawPath(
            SvgPath("M6 12q12 10 24 0q12 10 24 0q12 10 24 0M72 30q12 10 24 0q12 10 24 0"), Line(Snow.Alpha(.4f), 4)))),
    ];

    /// <summary>A round island of sand and lawn, with its shallows, centred on the kit's origin.</summary>
    public static void Island(IsoKit kit, float radius, int seed) => kit.OnGround(() =>
    {
        // The corners lie beyond the shallows: for radius 128, reach is 138.4 and a corner is 196
        // from the centre, while the shallows get no further than 128 * 1.075 + 26 = 164, before
        // the blur.
        var reach = radius * .8f + 36;
        foreach (var (x, y) in new[] { (1, 1), (1, -1), (-1, 1), (-1, -1) })
            kit.Project(x * reach, y * reach, 0);

        kit.Top(0, () =>
        {
            kit.Canvas.DrawPath(Coast(26), Fill(new SKColor(0xFF7FE8E6).Alpha(.85f)).Blur(6));
            kit.Canvas.DrawPath(Coast(6), Fill(Snow));
            kit.Canvas.DrawPath(Coast(0), Fill(Sand));
            kit.Canvas.DrawPath(Coast(-14), Fill(Leaf.Tone(-.4f)));
        });
        // Raised by 4 above the leaf green, which is one unit wider and shows as the lawn's edge.
        kit.Top(4, () => kit.Canvas.DrawPath(Coast(-15), Radial(0, 0, radius, Lawn, Lawn, Grass)));

        // Whole multiples of the angle make the outline close without a step. The seed shifts the
        // waves, and the margin is added after them, so the nested coasts keep the same shape.
        SKPath Coast(float margin) => Polygon(Enumerable.Range(0, 120).Select(step =>
        {
            var angle = step * Tau / 120;
            var distance = margin + radius * (1 + .045f * Sin(3 * angle + seed) + .03f * Sin(7 * angle + 2 * seed));
            return new SKPoint(distance * Cos(angle), distance * Sin(angle));
        }));
    });

    private static void HomeIsland(IsoKit kit)
    {
        Island(kit, 385, seed: 4);
        kit.OnGround(() => kit.Top(4, () =>
        {
            var roads = SvgPath("M-90 -90Q-20 0 60 70M-110 190Q-20 120 60 70Q150 0 220 -90");
            kit.Canvas.DrawPath(roads, Line(Paving.Tone(-.6f), 24));
            kit.Canvas.DrawPath(roads, Line(Paving, 19));
        }));

        // Four groups of seven trees with gaps of four, 28 in all. The lawn's edge comes no nearer
        // than 385 * .925 - 15 = 341, so trees at up to 325 stand on grass. The random distance is
        // drawn while the sequence is enumerated, so a second pass would move the trees.
        var woods = Enumerable.Range(0, 44).Where(tree => tree % 11 < 7).Select(tree =>
        {
            var (sin, cos) = SinCos(tree * Tau / 44);
            var place = V(cos, sin, 0) * kit.Random.Between(270, 325);
            return (place, (Action)(() => Tree(kit, place.X, place.Y, tree)));
        });
        kit.BackToFront([.. woods]);
    }

    private static void Islet(IsoKit kit, int kind)
    {
        Island(kit, 38 + 6 * kind, kind);
        if (kind == 1)
        {
            kit.Boulders(0, 0, .6f);
            return;
        }

        Tree(kit, -12, -6, kind);
        Tree(kit, 14, 10, kind + 1);
    }

    /// <summary>
    /// Sizes 1, 2 and 3 give 3, 5 and 7 houses. There are seven plots, so a larger size would add
    /// none.
    /// </summary>
    private static void Town(IsoKit kit, int size, int firstRoof)
    {
        kit.OnGround(() => kit.Top(4, () => kit.Canvas.DrawPath(SvgPath("M2 -50V84M-56 6H84"), Line(Paving, 13))));
        var houses = Plots.Take(1 + 2 * size).Select((plot, index) =>
            (V(plot.X, plot.Y, 0), (Action)(() =>
                House(kit, plot.X, plot.Y, Roofs[(firstRoof + index) % Roofs.Length], Storeys(index)))));
        var trees = new[] { V(-56, 76, 0), V(78, -44, 0), V(72, 50, 0), V(34, 80, 0) }.Select((place, index) =>
            (place, (Action)(() => Tree(kit, place.X, place.Y, index))));
        kit.BackToFront([.. houses, .. trees]);

        // For size 3 the storeys run 3, 1, 1, 1, 2, 2, 3.
        int Storeys(int index) => index is 0 or 6 ? size : index >= 4 ? size - 1 : 1;
    }

    private static void House(IsoKit kit, float x, float y, SKColor roof, int storeys) => kit.At(x, y, 4, size: .5f, draw: () =>
    {
        kit.Hall(-38, -30, 76, 60, 44 * storeys, storeys > 1 ? White : Cream, new Roof(roof, 32), cladding: Cladding.Plaster,
            front: () => Windows(-26, 8),
            side: () => Windows(-9));

        void Windows(params float[] columns)
        {
            // Windows repeat every 42 while the wall grows by 44, so the third row ends at 116
            // under a wall of 132.
            for (var storey = 0; storey < storeys; storey++)
            {
                foreach (var column in columns)
                    kit.Relief(RoundRect(column, 12 + 42 * storey, 18, 20, 4), Blue, 1.5f);
            }
        }
    });

    private static void Tree(IsoKit kit, float x, float y, int kind)
    {
        if (kind % 3 == 0)
            kit.FirAt(x, y, .45f);
        else
            kit.TreeAt(x, y, .42f, kind % 3 == 1 ? Leaf : Woods.Lime);
    }
}
