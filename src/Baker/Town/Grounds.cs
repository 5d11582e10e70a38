/*
 * Extension methods on the kit that set out scenery around buildings. Pool and Markings paint flat
 * on the ground, while the others stand objects at a point, so they can be called between a
 * building's own parts. Woodpile is built from Log, and the plant helpers fill in a default colour
 * before handing over to the kit.
 */
namespace Hollowmere.Baker.Town;

/// <summary>What lies around the buildings: water, paint on the ground, trees, box and wood.</summary>
internal static class Grounds
{
    /// <summary>Water sunk into the ground.</summary>
    public static void Pool(this IsoKit kit, SKPath shape, SKColor rim, float rimWidth = 10) => kit.OnGround(() => kit.Top(0, () =>
    {
        var area = shape.Bounds;
        // Both lines are centred on the shape's edge. The dark one shows 1 beyond the rim on the
        // outside, and the water covers the inner half of both.
        kit.Canvas.DrawPath(shape, Line(rim.Tone(-.8f), rimWidth + 2));
        kit.Canvas.DrawPath(shape, Line(rim, rimWidth));
        kit.Canvas.DrawPath(shape, Fill(Water.Tone(-.7f)));
        kit.Canvas.Clipped(shape, () =>
        {
            // Moving the lighter water by 4 inside the clip leaves a dark strip along the back
            // edges, which gives the pool depth.
            kit.Canvas.DrawPath(
                shape.Moved(4, 4), Linear(area.Left, area.Top, area.Right, area.Bottom, Water, Water.Tone(.3f), Glass.Tone(.6f)));
            // One ripple for each 900 of the bounding box, rounded up: 100 by 100 gives 12.
            // Ripples that fall outside the shape are cut off by the clip.
            for (var i = 0; i < area.Width * area.Height / 900; i++)
            {
                var (x, y) = (kit.Random.Between(area.Left, area.Right), kit.Random.Between(area.Top, area.Bottom));
                kit.Canvas.Placed(x, y, .5f, -45, () =>
                    kit.Canvas.DrawPath(SvgPath("M-16 0q8 8 16 0q8 8 16 0"), Line(Snow.Alpha(.55f), 3)));
            }
        });
    }));

    /// <summary>Paint or markings on the ground, in (x, y).</summary>
    public static void Markings(this IsoKit kit, SKPath shape, SKPaint paint) =>
        kit.OnGround(() => kit.Top(0, () => kit.Canvas.DrawPath(shape, paint)));

    public static void TreeAt(
        this IsoKit kit, float x, float y, float size, SKColor? colour = null, SKColor? fruit = null, float z = 0) =>
        kit.At(x, y, z, () => kit.Tree(colour ?? Leaf, fruit), size);

    public static void FirAt(this IsoKit kit, float x, float y, float size, SKColor? colour = null) =>
        kit.At(x, y, 0, () => kit.Fir(colour ?? Pine), size);

    /// <summary>A clipped ball of box in a pot.</summary>
    public static void Topiary(this IsoKit kit, float x, float y, SKColor pot, float z = 0)
    {
        kit.Cylinder(x, y, z, 6.5f, 11, pot, taper: -.3f);
        kit.Rod(V(x, y, z + 11), V(x, y, z + 20), 1.5f, Soil);
        kit.Clump(x, y, z + 27, 10, Leaf);
    }

    /// <summary>A log lying along x, with its sawn end showing.</summary>
    public static void Log(this IsoKit kit, float x, float y, float z, float length, float radius)
    {
        // The axis is raised by the radius, so z is where the log rests.
        kit.Drum(V(x, y, z + radius), V(x + length, y, z + radius), radius, Wood.Tone(-.7f));
        kit.Side(x + length, () =>
        {
            // On a side plane the coordinates are y and z. At .84 of the radius the sawn face
            // leaves a ring of bark.
            kit.Canvas.DrawCircle(y, z + radius, radius * .84f, Fill(Sand));
            kit.Canvas.DrawCircle(y, z + radius, radius * .42f, Line(Wood, .9f));
        });
    }

    public static void Woodpile(this IsoKit kit, float x, float y, float length, float radius = 6)
    {
        for (var row = 0; row < 3; row++)
        {
            // Rows hold 3, 2 and 1 logs, each shifted by one radius into the hollows below. A rise
            // of 1.7 radii lets them nest, close to the 1.73 at which round logs touch.
            for (var i = 0; i < 3 - row; i++)
                kit.Log(x, y + (2 * i + row) * radius, row * radius * 1.7f, length, radius);
        }
    }
}
