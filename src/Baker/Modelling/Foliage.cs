namespace Hollowmere.Baker.Modelling;

/// <summary>Leaves, bushes, trees and rocks. A tree stands on the origin.</summary>
internal static class Foliage
{
    /// <summary>One leaf, drawn in pixels from its stalk; 0 degrees is straight up.</summary>
    public static void Blade(this IsoKit kit, float x, float y, float length, float degrees, SKColor colour, float width = 1) =>
        kit.Canvas.Placed(x, y, length, degrees, () =>
        {
            using var shape = SvgPath("M0 0C-.5 -.25 -.42 -.75 0 -1C.42 -.75 .5 -.25 0 0z");
            using var paint = Linear(0, 0, 0, -1, colour.Tone(-.45f), colour, colour.Tone(.45f));
            kit.Canvas.Scale(width, 1);
            kit.Canvas.DrawPath(shape, paint);
        });

    /// <summary>A ball of foliage: leaves scattered over a sphere, each lit by the sphere's normal.</summary>
    public static void Clump(this IsoKit kit, float x, float y, float z, float radius, SKColor colour, SKColor? fruit = null)
    {
        var centre = V(x, y, z);
        kit.Blob(centre, new Vector3(radius * .94f), colour.Tone(-.35f), gloss: 0);

        var normals = OverSphere((int)(radius * radius * .3f) + 50).Where(normal => Vector3.Dot(normal, Iso.Eye) > -.05f).ToList();
        var length = (9 + radius * .3f) * kit.Scale;
        foreach (var normal in normals)
        {
            var stalk = kit.Project(centre + normal * radius * .9f);
            var facing = kit.Direction(normal);
            var degrees = 180 - Iso.ToScreen(facing).X * 32 + kit.Random.Between(-22, 22);
            kit.Blade(stalk.X, stalk.Y - length * .4f, length, degrees,
                colour.Lit(facing, kit.Random.Between(-.2f, .2f) + normal.Z * .42f), 1.2f);
        }

        if (fruit is not { } ripe || kit.IsRuined)
            return;

        kit.Shadowless(() =>
        {
            foreach (var normal in SpreadOut(normals.Where(normal => Vector3.Dot(normal, Iso.Eye) > .35f), kit.Random))
                kit.Blob(centre + normal * radius, new Vector3(1.5f + radius * .135f), ripe, gloss: .8f);
        });
    }

    public static void Bush(this IsoKit kit, float x, float y, float radius = 12, SKColor? bloom = null, float z = 0) =>
        kit.Clump(x, y, z + radius * .7f, radius, Leaf, bloom);

    public static void Tree(this IsoKit kit, SKColor colour, SKColor? fruit = null)
    {
        var bark = Wood.Tone(-.8f);
        kit.Cylinder(0, 0, 0, 10, 44, bark, taper: .4f);
        kit.Rod(V(0, 0, 28), V(-10, 12, 48), 3.4f, bark);
        kit.Rod(V(0, 0, 28), V(12, -10, 48), 3.4f, bark);
        kit.Clump(16, -18, 58, 22, colour.Tone(-.3f), fruit);
        kit.Clump(-17, 17, 56, 22, colour.Tone(-.1f), fruit);
        kit.Clump(13, 11, 56, 22, colour.Tone(-.15f), fruit);
        kit.Clump(9, -9, 80, 20, colour, fruit);
        kit.Clump(-5, 5, 85, 24, colour.Tone(.2f), fruit);
    }

    public static void Fir(this IsoKit kit, SKColor colour)
    {
        kit.Cylinder(0, 0, 0, 6.5f, 24, Wood.Tone(-1), taper: .2f);
        for (var tier = 0; tier < 4; tier++)
        {
            var needles = new Needles(Gap: 7, Reach: .68f, Rise: 11, Length: 33 - tier * 2, Lean: 22, Width: .8f);
            kit.Tier(33 - tier * 7, 22 + tier * 23, 42 - tier * 3, colour.Tone(tier * .16f - .15f), needles);
        }
    }

    /// <summary>One tier of a conifer: a cone about the upright, fringed with needles along the side that faces the viewer.</summary>
    public static void Tier(this IsoKit kit, float radius, float z, float height, SKColor tint, Needles needles)
    {
        kit.Cone(0, 0, z, radius, height, tint);
        for (var angle = -1f; angle < 2.6f; angle += needles.Gap / radius)
        {
            var outward = V(Cos(angle), Sin(angle), 0);
            var stalk = kit.Project(outward * radius * needles.Reach + V(0, 0, z + needles.Rise));
            var lit = tint.Lit(kit.Direction(Vector3.Normalize(outward + V(0, 0, .75f))), .2f);
            var lean = 180 - Iso.ToScreen(kit.Direction(outward)).X * needles.Lean;
            kit.Blade(stalk.X, stalk.Y, needles.Length * kit.Scale, lean, lit, needles.Width);
        }
    }

    /// <summary>A faceted boulder.</summary>
    public static void Rock(
        this IsoKit kit, float x, float y, float radius, SKColor? colour = null, float tallness = 1, float z = 0)
    {
        const int sides = 7;
        var stone = colour ?? Stone;
        Vector3[] Ring(float reach, float level) =>
        [
            .. Enumerable.Range(0, sides).Select(i => V(
                x + radius * reach * kit.Random.Between(.85f, 1.1f) * Cos(i * Tau / sides),
                y + radius * reach * kit.Random.Between(.85f, 1.1f) * Sin(i * Tau / sides),
                z + radius * level * tallness * kit.Random.Between(.88f, 1.12f))),
        ];

        void Face(Vector3[] corners, Vector3 normal)
        {
            var lit = stone.Lit(kit.Direction(Vector3.Normalize(normal)), .15f);
            kit.Facet(Fill(lit).Soft(4), corners);
            kit.Facet(Line(lit.Tone(.35f), 1.2f).Soft(4), corners);
        }

        Vector3[][] rings = [Ring(1, 0), Ring(.95f, .55f), Ring(.55f, 1.05f)];
        kit.Canvas.DrawPath(kit.Cast([.. rings.SelectMany(ring => ring)]), Fill(stone.Tone(-.5f)).Soft(4));
        foreach (var (lower, upper) in rings.Zip(rings.Skip(1)))
        {
            for (var i = 0; i < sides; i++)
            {
                Vector3[] corners = [lower[i], lower[(i + 1) % sides], upper[(i + 1) % sides], upper[i]];
                var normal = Vector3.Cross(corners[2] - corners[0], corners[3] - corners[1]);
                if (Iso.FacesViewer(normal))
                    Face(corners, normal);
            }
        }

        Face(rings[^1], V(-.1f, .2f, 1));
    }

    /// <summary>A five-petalled flower head at a model point.</summary>
    public static void Flower(this IsoKit kit, Vector3 at, SKColor colour, float size = 1)
    {
        var head = kit.Project(at);
        kit.Canvas.Placed(head.X, head.Y, size * kit.Scale, 0, () =>
        {
            for (var petal = 0; petal < 5; petal++)
                kit.Canvas.DrawCircle(3 * Cos(petal * Tau / 5), 2.6f * Sin(petal * Tau / 5), 2.7f, Fill(colour));
            kit.Canvas.DrawCircle(0, 0, 1.7f, Fill(Cream));
        });
    }

    /// <summary>Evenly spaced directions from the bottom up, along the golden spiral.</summary>
    private static IEnumerable<Vector3> OverSphere(int count) => Enumerable.Range(0, count).Select(i =>
    {
        var z = 2f * i / count - 1;
        var reach = Sqrt(1 - z * z);
        return V(reach * Cos(i * 2.4f), reach * Sin(i * 2.4f), z);
    });

    private static List<Vector3> SpreadOut(IEnumerable<Vector3> directions, Random random)
    {
        List<Vector3> kept = [];
        foreach (var direction in directions.OrderBy(_ => random.Next()))
        {
            if (kept.TrueForAll(other => Vector3.Distance(other, direction) > .98f))
                kept.Add(direction);
        }

        return kept;
    }
}

/// <summary>How a conifer's tier is fringed: the spacing round it, where the needles grow from and how they hang.</summary>
/// <param name="Gap">Units along the rim between needles.</param>
/// <param name="Reach">How far out the needles grow, as a share of the radius.</param>
/// <param name="Rise">How far above the tier's foot they grow.</param>
/// <param name="Length">In pixels at full size.</param>
/// <param name="Lean">How far they splay outwards, in degrees at the tier's edge.</param>
internal readonly record struct Needles(float Gap, float Reach, float Rise, float Length, float Lean, float Width);
